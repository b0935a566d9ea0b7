using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// The UI art under content/sprites, read through the catalogue once per build, with the nine-slice
/// borders the art was drawn for. A missing or broken picture is logged there and drawn as the placeholder.
/// </summary>
internal sealed class UISprites
{
    internal static readonly Vector4 PanelBorder = new(36f);
    private static readonly Vector4 ButtonBorder = new(48f, 44f, 48f, 44f);
    private static readonly Vector4 BarBorder = new(12f, 0f, 12f, 0f);

    public Sprite? Background { get; } = Load("ui", "Background");

    public Sprite? Panel { get; } = Load("ui", "Panel", PanelBorder);

    public Sprite? PanelInset { get; } = Load("ui", "PanelInset", new Vector4(28f));

    public Sprite? Ribbon { get; } = Load("ui", "Ribbon");

    public Sprite? GameOverPanel { get; } = Load("ui", "GameOverPanel");

    public Sprite? ButtonGreen { get; } = Load("ui", "ButtonGreen", ButtonBorder);

    public Sprite? ButtonOrange { get; } = Load("ui", "ButtonOrange", ButtonBorder);

    public Sprite? ButtonRed { get; } = Load("ui", "ButtonRed", ButtonBorder);

    public Sprite? BarBackground { get; } = Load("bars", "BarBackground", BarBorder);

    public Sprite? BarFill { get; } = Load("bars", "BarFill");

    public Sprite? BarFrame { get; } = Load("bars", "BarFrame", BarBorder);

    public Sprite? IconStar { get; } = Load("icons", "IconStar");

    public Sprite? IconCoin { get; } = Load("icons", "IconCoin");

    public Sprite? IconHome { get; } = Load("icons", "IconHome");

    public Sprite? IconPlay { get; } = Load("icons", "IconPlay");

    public Sprite? IconVideo { get; } = Load("icons", "IconVideo");

    public Sprite? IconClose { get; } = Load("icons", "IconClose");

    /// <summary>UI art is drawn at one canvas unit per pixel.</summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>A sprite of content/sprites/<paramref name="folder"/> with its nine-slice border; the placeholder, unsliced, when the art is missing.</summary>
    internal static Sprite Load(string folder, string name, Vector4 border = default)
    {
        var sprite = CatalogueFile.ReadSprite(folder + "/" + name + ".png", PixelsPerUnit);
        return sprite.Texture.IsPlaceholder || border == default ? sprite : Sprite.Create(sprite.Texture, sprite.Rect, sprite.Pivot, PixelsPerUnit, border);
    }
}
