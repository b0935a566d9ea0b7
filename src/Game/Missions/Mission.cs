using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Missions;

/// <summary>
/// One entry of the mission list: the mission's text and progress, and one of five looks (locked,
/// locked next, in progress, ready to claim, claimed). Its button claims the reward of a complete
/// mission; an unfinished one flashes the incomplete note. The entry's sibling position is its mission.
/// </summary>
public sealed partial class Mission : Component
{
    private UIRectTransformScaleAnimator? _tapToClaimPulse;
    private RectTransform? _coinRewardParentRectTransform;
    private ScrollRect? _missionScrollRect;
    private UIMissionCoinPool? _coinTemplate;
    private CoinAnimationType _coinAnimationType;
    private float _animationDuration = 0.4f;
    private int _index;

    /// <summary>The mission's text.</summary>
    public RichTextLabel? ContentText { get; set; }

    /// <summary>Progress: the counter, "/", the target.</summary>
    public RichTextLabel? CounterText { get; set; }

    /// <summary>The locked overlay.</summary>
    public SceneObject? LockedBackgroundObject { get; set; }

    /// <summary>The lock picture on the locked overlay.</summary>
    public SceneObject? LockedImageObject { get; set; }

    /// <summary>The note shown instead of the lock on the mission right after the current one.</summary>
    public SceneObject? LockedInfoTextObject { get; set; }

    /// <summary>The entry's button; its press claims the reward.</summary>
    public Button? MissionButton { get; set; }

    /// <summary>The reward box (coin picture and reward number).</summary>
    public SceneObject? RewardContainerObject { get; set; }

    /// <summary>The tap-to-claim note; it pulses while shown.</summary>
    public SceneObject? TapToClaimTextObject { get; set; }

    /// <summary>The incomplete note, invisible until flashed.</summary>
    public RichTextLabel? IncompleteText { get; set; }

    /// <summary>The claimed note.</summary>
    public SceneObject? ClaimedTextObject { get; set; }

    /// <summary>The reward number.</summary>
    public RichTextLabel? CoinRewardText { get; set; }

    /// <summary>The coin picture in the reward box; moving coins start here.</summary>
    public RectTransform? CoinRectTransform { get; set; }

    /// <summary>The upper edge of the visible band of the list; taps above it are ignored.</summary>
    public RectTransform? TopBoundary { get; set; }

    /// <summary>The lower edge of the visible band of the list; taps below it are ignored.</summary>
    public RectTransform? BottomBoundary { get; set; }

    /// <summary>The entry's mission (its sibling position).</summary>
    public MissionController.MissionType MissionType => (MissionController.MissionType)_index;

    /// <summary>The coin animation this entry runs.</summary>
    public CoinAnimationType CoinAnimation => _coinAnimationType;

    /// <summary>The coin animation's length; under <see cref="CoinAnimationType.OnlyText"/> the last claim's count time.</summary>
    public float AnimationDuration => _animationDuration;

    /// <summary>Whether the tap-to-claim note is pulsing.</summary>
    public bool TapToClaimPulsing => _tapToClaimPulse?.Animating ?? false;

    /// <summary>Draws the entry: text, progress and one of the five looks.</summary>
    public void UpdateDisplay(bool isLocked, bool isClaimed)
    {
        var data = Data;
        if (data is not null)
        {
            SetText(ContentText, data.Content);
            SetText(CounterText, $"{data.CurrentCounter}/{data.MaxCounter}");
        }
        _tapToClaimPulse?.StopAnimation();
        if (isLocked)
        {
            bool next = _index == CurrentMission + 1;
            SetActive(LockedBackgroundObject, true);
            SetActive(LockedImageObject, !next);
            SetActive(LockedInfoTextObject, next);
            SetInteractable(false);
            SetActive(RewardContainerObject, true);
            SetActive(TapToClaimTextObject, false);
            SetActive(ClaimedTextObject, false);
            // The reward box shows on locked entries too: what the mission will pay.
            ShowReward(data);
        }
        else if (!isClaimed)
        {
            SetActive(LockedBackgroundObject, false);
            SetInteractable(true);
            bool complete = data is not null && data.CurrentCounter >= data.MaxCounter;
            SetActive(TapToClaimTextObject, complete);
            if (complete)
            {
                _tapToClaimPulse?.StartAnimation();
            }
            SetActive(RewardContainerObject, true);
            SetActive(ClaimedTextObject, false);
            ShowReward(data);
        }
        else
        {
            SetActive(LockedBackgroundObject, false);
            SetInteractable(false);
            SetActive(RewardContainerObject, false);
            SetActive(TapToClaimTextObject, false);
            SetActive(ClaimedTextObject, true);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _index = Transform.GetSiblingIndex();
        SetActive(LockedBackgroundObject, false);
        if (IncompleteText is not null)
        {
            IncompleteText.Color = ColorExtension.WithAlpha(IncompleteText.Color, 0f);
        }
        MissionButton?.OnClick.AddListener(ClaimReward);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _tapToClaimPulse = TapToClaimTextObject?.GetComponent<UIRectTransformScaleAnimator>();
        SetActive(TapToClaimTextObject, false);
        var screen = GetComponentInParent<UIMission>();
        _coinRewardParentRectTransform = screen?.SceneObject.RectTransform;
        _coinTemplate = screen?.CoinTemplate;
        _coinAnimationType = screen?.CoinAnimationType ?? CoinAnimationType.SlideToCoinIcon;
        _animationDuration = screen?.AnimationDuration ?? _animationDuration;
        _missionScrollRect = Transform.Parent?.Parent?.SceneObject.GetComponent<ScrollRect>();
    }

    private void ShowReward(MissionData? data)
    {
        if (data?.RewardType == MissionData.MissionRewardType.Coin)
        {
            SetText(CoinRewardText, data.RewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private MissionData? Data => AssetController.Instance?.MissionAsset?.Get(_index);

    private static int CurrentMission => SaveGameController.Instance?.SaveGameData.CurrentMissionType ?? 0;

    private void SetInteractable(bool interactable)
    {
        if (MissionButton is not null)
        {
            MissionButton.Interactable = interactable;
        }
    }

    private static void SetActive(SceneObject? sceneObject, bool active) => sceneObject?.SetActive(active);

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
