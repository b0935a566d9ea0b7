/*
 * Loads the pictures of the mission and shop screens in one go: each property is filled by its
 * initialiser when an instance is created and is read-only afterwards, so a second instance asks
 * UISprites for them all again. Load passes a zero border for art that names none.
 */
namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>The art of the mission and shop screens under content/sprites, with the nine-slice borders it was drawn for.</summary>
internal sealed class ShopSprites
{
    /// <summary>
    /// Shared by the red and blue buttons, so their art must keep the same edges. Being static, it
    /// is set before the instance initialisers read it.
    /// </summary>
    private static readonly Vector4 ButtonBorder = new(48f, 44f, 48f, 44f);

    public Sprite Background { get; } = Load("ui", "Background");

    public Sprite Panel { get; } = Load("ui", "Panel", new Vector4(36f));

    public Sprite PanelInset { get; } = Load("ui", "PanelInset", new Vector4(28f));

    public Sprite Spark { get; } = Load("effects", "ParticleSpark");

    public Sprite Card { get; } = Load("ui", "Card", new Vector4(32f));

    public Sprite CardHighlight { get; } = Load("ui", "CardHighlight", new Vector4(32f));

    public Sprite Ribbon { get; } = Load("ui", "Ribbon");

    public Sprite ButtonRed { get; } = Load("ui", "ButtonRed", ButtonBorder);

    public Sprite ButtonBlue { get; } = Load("ui", "ButtonBlue", ButtonBorder);

    public Sprite IconCoin { get; } = Load("icons", "IconCoin");

    public Sprite IconClose { get; } = Load("icons", "IconClose");

    public Sprite IconLock { get; } = Load("icons", "IconLock");

    public Sprite IconCheck { get; } = Load("icons", "IconCheck");

    public Sprite IconPlay { get; } = Load("icons", "IconPlay");

    private static Sprite Load(string folder, string name, Vector4 border = default) => UISprites.Load(folder, name, border);
}
