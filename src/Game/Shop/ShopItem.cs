using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Shop;

/// <summary>
/// One item of the shop screen: title, picture, price tag and a note that tells whether it is for
/// sale, owned or equipped. Its sibling position is its item; a tap buys or equips it through the shop screen.
/// </summary>
public sealed class ShopItem : Component, ISelectHandler
{
    private const string _equippedConstant = "EQUIPPED";
    private const string _tapToEquipConstant = "TAP TO EQUIP";
    private const string _tapToPurchaseConstant = "TAP TO PURCHASE";

    private int _index;
    private Sprite? _cardSprite;

    /// <summary>The item's title.</summary>
    public RichTextLabel? TitleText { get; set; }

    /// <summary>The item's picture.</summary>
    public Image? ItemImage { get; set; }

    /// <summary>The price; its parent is the price tag, hidden once the item is owned.</summary>
    public RichTextLabel? PriceText { get; set; }

    /// <summary>The state note.</summary>
    public RichTextLabel? ItemInfoText { get; set; }

    /// <summary>The entry's button; its press buys or equips the item.</summary>
    public Button? ItemButton { get; set; }

    /// <summary>The card behind the entry; it wears <see cref="EquippedCardSprite"/> while the item is equipped.</summary>
    public Image? CardImage { get; set; }

    /// <summary>The card of the equipped item.</summary>
    public Sprite? EquippedCardSprite { get; set; }

    /// <summary>The entry's item (its sibling position).</summary>
    public ShopController.ShopItemType ShopItemType => (ShopController.ShopItemType)_index;

    /// <summary>Title, picture and price from the shop item table.</summary>
    public void UpdateDisplay()
    {
        if (AssetController.Instance?.ShopItemAsset?.Get(_index) is not { } data)
        {
            return;
        }
        SetText(TitleText, data.Title);
        if (ItemImage is not null)
        {
            ItemImage.Sprite = data.Sprite;
        }
        SetText(PriceText, data.Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The price tag and the note by ownership and the equipped item.</summary>
    public void UpdateItemInfoDisplay()
    {
        if (SaveGameController.Instance is not { } save)
        {
            return;
        }
        var record = save.SaveGameData;
        bool owned = record.OwnShopItemArray[_index];
        bool equipped = owned && _index == record.CurrentEquippedShopItem;
        PriceText?.Transform.Parent?.SceneObject.SetActive(!owned);
        SetText(ItemInfoText, !owned ? _tapToPurchaseConstant : equipped ? _equippedConstant : _tapToEquipConstant);
        if (CardImage is not null && EquippedCardSprite is not null)
        {
            CardImage.Sprite = equipped ? EquippedCardSprite : _cardSprite;
        }
    }

    /// <summary>The entry's button: buy or equip this item on the shop screen the UI controller holds.</summary>
    public void InteractItem() => (UIController.Instance?.UIShop as UIShop)?.InteractItem(_index);

    /// <inheritdoc />
    /// <summary>The shop's pages follow a keyboard or gamepad selection onto this item's page.</summary>
    public void OnSelect()
    {
        if ((UIController.Instance?.UIShop as UIShop)?.SnapScroll is { } pages && pages.CurrentPage != _index)
        {
            pages.LerpToPage(_index);
            pages.ButtonPageCheck();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _index = Transform.GetSiblingIndex();
        _cardSprite = CardImage?.Sprite;
        ItemButton?.OnClick.AddListener(InteractItem);
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
