using System.Collections;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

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

    /// <summary>From the third claim on, a claim counts as one of many.</summary>
    private const int MultipleClaimCount = 3;

    private Sequence? _incompleteTextAnimationSequence;

    /// <summary>Whether the incomplete note is flashing.</summary>
    public bool IncompleteFlashing => _incompleteTextAnimationSequence is { IsActive: true };

    /// <summary>The entry's button: claims the reward of a complete mission, flashes the note of an unfinished one.</summary>
    public void ClaimReward()
    {
        if (SaveGameController.Instance is not { } save || !CanClaim(save.SaveGameData))
        {
            return;
        }
        var record = save.SaveGameData;
        if (Data is not { } data)
        {
            return;
        }
        if (data.CurrentCounter < data.MaxCounter)
        {
            AnimateIncompleteText();
            return;
        }
        UIController.Instance?.DisableUIHide();
        record.MissionClaimedCounterArray[_index] = 1;
        int claimed = record.MissionClaimedCounterArray.Count(value => value == 1);
        AnalyticsController.Instance?.CustomEvent(claimed >= MultipleClaimCount
            ? AnalyticsEventName.UIMissionMultipleClaimed
            : AnalyticsEventName.UIMissionClaimed);
        if (data.RewardType == MissionData.MissionRewardType.Coin)
        {
            PayCoins(record, data.RewardAmount);
        }
        else
        {
            // A custom reward pays nothing and schedules no animation, so the claim ends here.
            UpdateMissionAsClaimed();
        }
        save.SaveGame();
    }

    /// <summary>Flashes the incomplete note, unless it is flashing already or the entry is out of view.</summary>
    public void AnimateIncompleteText()
    {
        if (!InsideBand() || IncompleteFlashing || IncompleteText is not { } text)
        {
            return;
        }
        _incompleteTextAnimationSequence?.Kill();
        var rect = text.RectTransform;
        _incompleteTextAnimationSequence = Sequence.Create()
            .Append(text.TweenAlpha(0f, 0.01f))
            .Append(rect.TweenScale(new Vector3(1f, 1f, 0f), 0.01f))
            .Append(text.TweenAlpha(1f, 0.2f))
            .Join(rect.TweenScale(new Vector3(1.05f, 1.05f, 0f), 0.2f))
            .AppendInterval(0.4f)
            .Append(text.TweenAlpha(0f, 0.3f))
            .Join(rect.TweenScale(new Vector3(1f, 1f, 0f), 0.3f));
    }

    /// <summary>Runs the screen's coin animation for a reward.</summary>
    public void AnimateCoinReward(int rewardAmount, float duration)
    {
        switch (_coinAnimationType)
        {
            case CoinAnimationType.SlideToCoinIcon:
                CoinSlideAnimation(rewardAmount, duration);
                break;
            case CoinAnimationType.RisingCoin:
                CoinRiseAnimation(rewardAmount, duration);
                break;
        }
    }

    /// <summary>Counts the reward number down from the reward to zero over <paramref name="duration"/> seconds.</summary>
    public IEnumerator CoinCountToTarget(int missionValue, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            ShowReward((int)(missionValue + ((0 - missionValue) * elapsed / duration)));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        ShowReward(0);
    }

    /// <summary>The sound of one coin of the payout.</summary>
    public void PlayCoinSoundEffect() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.MissionClaim);

    /// <summary>Ends a claim: the claimed look, the list scrolls again, the coins go back, the screen may close.</summary>
    public void UpdateMissionAsClaimed()
    {
        SetInteractable(false);
        SetActive(RewardContainerObject, false);
        SetActive(TapToClaimTextObject, false);
        SetActive(ClaimedTextObject, true);
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.Enabled = true;
        }
        _coinTemplate?.ReturnAllPooledObjects();
        UIController.Instance?.EnableUIHide();
    }

    private void PayCoins(SaveGameData record, int reward)
    {
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.Enabled = false;
        }
        // Written at once so the total is safe even if the payout is cut short; the counter catches up.
        record.Coin = GameController.CoinTotal(record.Coin, reward);
        AnimateCoinReward(reward, _animationDuration);
        GameController.Instance?.AddCoin(0, _animationDuration);
        if (_coinAnimationType == CoinAnimationType.OnlyText)
        {
            _animationDuration = OnlyTextDuration(reward);
            StartRoutine(CoinCountToTarget(reward, _animationDuration));
            Invoke(UpdateMissionAsClaimed, _animationDuration);
        }
        else
        {
            StartRoutine(CoinCountToTarget(reward, _animationDuration));
        }
    }

    /// <summary>The count time of a text-only payout: longer for bigger rewards, but slower to grow past twenty.</summary>
    public static float OnlyTextDuration(int reward) =>
        reward <= 20 ? (reward / 100f) + 0.6f : ((reward - 20) / 400f) + 0.8f;

    private bool CanClaim(SaveGameData record) =>
        LockedBackgroundObject is not { ActiveInHierarchy: true }
        && record.MissionClaimedCounterArray[_index] != 1
        && (UIController.Instance?.UIHideEnabled ?? true)
        && InsideBand()
        && record.CurrentMissionType >= _index;

    private bool InsideBand()
    {
        float y = Transform.Position.Y;
        return !(TopBoundary is not null && y > TopBoundary.Position.Y)
            && !(BottomBoundary is not null && y < BottomBoundary.Position.Y);
    }

    private void ShowReward(int amount) => SetText(CoinRewardText, string.Format("{0:n0}", amount));

    /// <summary>No more coins fly than this, however big the reward.</summary>
    private const int MaxCoins = 20;

    /// <summary>Coins never leave closer together than this, in seconds.</summary>
    private const float MinSlideStep = 0.025f;

    private readonly List<Image> _coinImages = new();

    /// <summary>Coins fly one after another from the entry to the counter's coin icon, shrinking as they go.</summary>
    public void CoinSlideAnimation(int rewardAmount, float duration)
    {
        int n = Math.Min(rewardAmount, MaxCoins);
        if (n <= 0)
        {
            UpdateMissionAsClaimed();
            return;
        }
        float step = duration / n;
        float startStep = MathF.Max(step, MinSlideStep);
        var target = GetComponentInParent<UIMission>()?.CoinRectTransform;
        for (int i = 0; i < n; i++)
        {
            if (TakeCoin() is not { } coin)
            {
                continue;
            }
            var to = target?.Position ?? coin.Position;
            Sequence.Create()
                .SetTarget(coin)
                .AppendInterval(startStep * i)
                .Append(coin.TweenPosition(to, duration))
                .Join(coin.TweenScale(Vector3.Zero, duration * 1.2f));
            Invoke(PlayCoinSoundEffect, step * i);
        }
        Invoke(UpdateMissionAsClaimed, (startStep * (n - 1)) + duration);
    }

    /// <summary>Coins rise a little from the entry one after another and fade away.</summary>
    public void CoinRiseAnimation(int rewardAmount, float duration)
    {
        if (rewardAmount <= 0)
        {
            UpdateMissionAsClaimed();
            return;
        }
        float rise = (Camera.Main?.ScaledPixelHeight ?? Screen.Height) / 20;
        int n = Math.Min(rewardAmount, MaxCoins);
        float step = duration / n;
        for (int i = 0; i < n; i++)
        {
            if (TakeCoin() is not { } coin)
            {
                continue;
            }
            _coinImages.Clear();
            coin.SceneObject.GetComponentsInChildren(_coinImages, includeInactive: true);
            var sequence = Sequence.Create()
                .SetTarget(coin)
                .AppendInterval(step * i)
                .Append(coin.TweenPosition(coin.Position + new Vector3(0f, rise, 0f), duration / 5f));
            foreach (var image in _coinImages)
            {
                image.Color = ColorExtension.WithAlpha(image.Color, 1f);
                sequence.Join(image.TweenAlpha(0f, duration / 3f));
            }
            sequence.AppendInterval(duration).Append(coin.TweenScale(Vector3.Zero, 0.1f));
            Invoke(PlayCoinSoundEffect, step * i);
        }
        Invoke(UpdateMissionAsClaimed, (duration / 3f) + (step * (n - 1)));
    }

    // A coin from the screen's pool, switched on under the screen at the entry's coin picture.
    private RectTransform? TakeCoin()
    {
        if (_coinTemplate?.GetPooledObject() is not { RectTransform: { } coin } coinObject)
        {
            return null;
        }
        coinObject.SetActive(true);
        coin.SetParent(_coinRewardParentRectTransform, worldPositionStays: true);
        coin.LocalScale = Vector3.One;
        coin.Position = CoinRectTransform?.Position ?? Transform.Position;
        return coin;
    }
}
