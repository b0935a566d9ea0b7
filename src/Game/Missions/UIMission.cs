using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Missions;

/// <summary>
/// The mission screen: a vertical list of the fifty missions, one <see cref="Mission"/> entry each,
/// refreshed whenever it opens. While it shows, the HUD's coin counter is brought in front of it so
/// claimed coins have somewhere to fly.
/// </summary>
public sealed class UIMission : UIScreen
{
    private readonly List<Mission> _missionArray = new();
    private ScrollRect? _missionScrollRect;

    /// <summary>The HUD's coin counter, shown in front of this screen while it is open.</summary>
    public UIShopCoinCounter? CoinCointainer { get; set; }

    /// <summary>The coin icon of the counter; sliding coins fly to it.</summary>
    public RectTransform? CoinRectTransform { get; set; }

    /// <summary>Parent of the entries, in mission order.</summary>
    public RectTransform? MissionContainerRectTransform { get; set; }

    /// <summary>The pool of the flying coins.</summary>
    public UIMissionCoinPool? CoinTemplate { get; set; }

    /// <summary>The coin animation of every entry.</summary>
    public Mission.CoinAnimationType CoinAnimationType { get; set; } = Mission.CoinAnimationType.SlideToCoinIcon;

    /// <summary>The coin animation's length for every entry, in seconds.</summary>
    public float AnimationDuration { get; set; } = 0.4f;

    /// <summary>The entries in hierarchy order.</summary>
    public IReadOnlyList<Mission> MissionArray => _missionArray;

    /// <summary>The list.</summary>
    public ScrollRect? MissionScrollRect => _missionScrollRect;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Mission;

    /// <summary>Draws every entry in play from the save record.</summary>
    public void UpdateDisplay()
    {
        if (SaveGameController.Instance is not { } save)
        {
            return;
        }
        var record = save.SaveGameData;
        for (int i = 0; i < _missionArray.Count; i++)
        {
            if (_missionArray[i].SceneObject.ActiveInHierarchy)
            {
                _missionArray[i].UpdateDisplay(record.CurrentMissionType < i, record.MissionClaimedCounterArray[i] != 0);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDisplay()
    {
        UpdateDisplay();
        ScrollToFirstUnclaimed();
        CoinCointainer?.BringInFront(Transform);
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIMission);
    }

    // The list opens where the player is: the first mission not yet claimed (the current one, or a reward
    // still waiting), with half of the entry above it in view so the list reads as a list.
    private void ScrollToFirstUnclaimed()
    {
        if (_missionScrollRect is not { Content: { } content } scroll || SaveGameController.Instance is not { } save)
        {
            return;
        }
        var claimed = save.SaveGameData.MissionClaimedCounterArray;
        int first = _missionArray.FindIndex(mission => mission.SceneObject.ActiveSelf && claimed[(int)mission.MissionType] == 0);
        if (first <= 0)
        {
            scroll.NormalizedPosition = new Vector2(0f, 1f);
            return;
        }
        var above = _missionArray[first - 1].SceneObject.RectTransform!;
        var view = scroll.Viewport ?? scroll.SceneObject.RectTransform!;
        float scrollable = content.Size.Y - view.Size.Y;
        float offset = -above.AnchoredPosition.Y;
        scroll.StopMovement();
        scroll.NormalizedPosition = new Vector2(0f, scrollable <= 0f ? 1f : 1f - Math.Clamp(offset / scrollable, 0f, 1f));
    }

    /// <inheritdoc />
    protected override void OnHide()
    {
        CoinCointainer?.SendBack();
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.NormalizedPosition = new Vector2(0f, 1f);
        }
        CoinTemplate?.ReturnAllPooledObjects();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        // The tree is still waking, so activity is read from the entries themselves.
        MissionContainerRectTransform?.SceneObject.GetComponentsInChildren(_missionArray, includeInactive: true);
        _missionArray.RemoveAll(mission => mission.Transform.Parent != MissionContainerRectTransform || !mission.SceneObject.ActiveSelf);
        // Entries past the last mission in play stay hidden and are never refreshed.
        var last = (int)(MissionController.Instance?.LastMissionType ?? MissionController.MissionType.Mission50);
        for (int i = last + 1; i < _missionArray.Count; i++)
        {
            _missionArray[i].SceneObject.SetActive(false);
        }
        _missionScrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        if (_missionScrollRect is not null)
        {
            _missionScrollRect.NormalizedPosition = new Vector2(0f, 1f);
        }
    }
}
