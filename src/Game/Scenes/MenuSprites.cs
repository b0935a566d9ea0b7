/*
 * Loads the sprites that the menu builders draw with. Each property loads its sprite once, when an
 * instance is constructed, so one instance is created per build and handed to every screen
 * builder. A property can be null, and callers must accept that. Sprites drawn as sliced images
 * carry a border here.
 */
namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>The art of the menus and dialogs under content/sprites, with the nine-slice borders it was drawn for.</summary>
internal sealed class MenuSprites
{
    /// <summary>
    /// Shared by the four button colours, so art for another colour must keep the same edge widths.
    /// </summary>
    private static readonly Vector4 ButtonBorder = new(48f, 44f, 48f, 44f);

    public Sprite? Logo { get; } = Load("ui", "Logo");

    public Sprite? Shine { get; } = Load("effects", "EffectShine");

    public Sprite? Ribbon { get; } = Load("ui", "Ribbon");

    public Sprite? Panel { get; } = Load("ui", "Panel", new Vector4(36f));

    public Sprite? PanelInset { get; } = Load("ui", "PanelInset", new Vector4(28f));

    public Sprite? ButtonGreen { get; } = Load("ui", "ButtonGreen", ButtonBorder);

    public Sprite? ButtonBlue { get; } = Load("ui", "ButtonBlue", ButtonBorder);

    public Sprite? ButtonOrange { get; } = Load("ui", "ButtonOrange", ButtonBorder);

    public Sprite? ButtonRed { get; } = Load("ui", "ButtonRed", ButtonBorder);

    /// <summary>
    /// Only X and Z are set, so the rounded ends keep their shape while the middle stretches along
    /// the slider's length.
    /// </summary>
    public Sprite? SliderTrack { get; } = Load("ui", "SliderTrack", new Vector4(24f, 0f, 24f, 0f));

    public Sprite? SliderFill { get; } = Load("ui", "SliderFill", new Vector4(24f, 0f, 24f, 0f));

    public Sprite? SliderHandle { get; } = Load("ui", "SliderHandle");

    public Sprite? ToggleOn { get; } = Load("ui", "ToggleOn");

    public Sprite? ToggleOff { get; } = Load("ui", "ToggleOff");

    public Sprite? IconPlay { get; } = Load("icons", "IconPlay");

    public Sprite? IconPause { get; } = Load("icons", "IconPause");

    public Sprite? IconHome { get; } = Load("icons", "IconHome");

    public Sprite? IconSettings { get; } = Load("icons", "IconSettings");

    public Sprite? IconMissions { get; } = Load("icons", "IconMissions");

    public Sprite? IconShop { get; } = Load("icons", "IconShop");

    public Sprite? IconStar { get; } = Load("icons", "IconStar");

    public Sprite? IconClose { get; } = Load("icons", "IconClose");

    public Sprite? IconCheck { get; } = Load("icons", "IconCheck");

    public Sprite? IconMusicOn { get; } = Load("icons", "IconMusicOn");

    public Sprite? IconSoundOn { get; } = Load("icons", "IconSoundOn");

    public Sprite? IconVibration { get; } = Load("icons", "IconVibration");

    /// <summary>
    /// Leaving out the border passes a zero Vector4, which suits art that is drawn whole, such as
    /// the icons.
    /// </summary>
    private static Sprite? Load(string folder, string name, Vector4 border = default) => UISprites.Load(folder, name, border);
}
