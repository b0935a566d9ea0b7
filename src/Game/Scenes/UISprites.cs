using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>The UI art under content/sprites, loaded once per build, with the nine-slice borders the art was drawn for.</summary>
internal sealed class UISprites
{
    private static readonly Vector4 PanelBorder = new(36f);
    private static readonly Vector4 ButtonBorder = new(48f, 44f, 48f, 44f);

    public Sprite Background { get; } = Load("ui", "Background");

    public Sprite Panel { get; } = Load("ui", "Panel", PanelBorder);

    public Sprite PanelInset { get; } = Load("ui", "PanelInset", new Vector4(28f));

    public Sprite GameOverPanel { get; } = Load("ui", "GameOverPanel");

    public Sprite ButtonGreen { get; } = Load("ui", "ButtonGreen", ButtonBorder);

    public Sprite ButtonRed { get; } = Load("ui", "ButtonRed", ButtonBorder);

    public Sprite BarBackground { get; } = Load("bars", "BarBackground");

    public Sprite BarFill { get; } = Load("bars", "BarFill");

    public Sprite IconStar { get; } = Load("icons", "IconStar");

    public Sprite IconCoin { get; } = Load("icons", "IconCoin");

    public Sprite IconPlay { get; } = Load("icons", "IconPlay");

    public Sprite IconVideo { get; } = Load("icons", "IconVideo");

    public Sprite IconClose { get; } = Load("icons", "IconClose");

    /// <summary>A sprite of content/sprites/<paramref name="folder"/>, with its nine-slice border.</summary>
    internal static Sprite Load(string folder, string name, Vector4 border = default) =>
        Sprite.Create(Texture.FromPngFile(ContentFolder.PathOf("sprites", folder, name + ".png")), border: border);
}
