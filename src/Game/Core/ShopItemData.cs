namespace ZombieBeanRodeo.Game.Core;

/// <summary>One shop item: its title, its picture and its price in coins.</summary>
public sealed class ShopItemData
{
    public string Title = "";
    public Sprite? Sprite;
    public int Price;
}
