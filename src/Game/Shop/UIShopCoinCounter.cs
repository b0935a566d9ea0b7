namespace ZombieBeanRodeo.Game.Shop;

/// <summary>
/// Lends the HUD's coin counter to a full screen (shop, missions) while it is open. The counter lives on
/// the HUD, which slides away when the menus show, so the screen takes it in front of its own content
/// at the same corner and hands it back, in its old place, when it closes.
/// </summary>
public sealed class UIShopCoinCounter
{
    private readonly RectTransform _counter;
    private Transform? _homeParent;
    private int _homeSiblingIndex;

    /// <summary>Wraps the counter's container.</summary>
    public UIShopCoinCounter(RectTransform counter) => _counter = counter;

    /// <summary>The counter's container.</summary>
    public RectTransform RectTransform => _counter;

    /// <summary>Whether a screen holds the counter now.</summary>
    public bool Lent => _homeParent is not null;

    /// <summary>Moves the counter onto <paramref name="screen"/>, drawn in front of it.</summary>
    public void BringInFront(Transform screen)
    {
        if (_homeParent is null)
        {
            _homeParent = _counter.Parent;
            _homeSiblingIndex = _counter.GetSiblingIndex();
        }
        // Same anchors and offsets: the screen covers the canvas as the HUD does.
        _counter.SetParent(screen, worldPositionStays: false);
        _counter.SetAsLastSibling();
    }

    /// <summary>Gives the counter back to the HUD, in its old place.</summary>
    public void SendBack()
    {
        if (_homeParent is null)
        {
            return;
        }
        _counter.SetParent(_homeParent, worldPositionStays: false);
        _counter.SetSiblingIndex(_homeSiblingIndex);
        _homeParent = null;
    }
}
