using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>The game's own pictures that the tutorial's pages show, so a page looks like what it explains.</summary>
internal sealed class TutorialArt
{
    // World art is drawn at 100 pixels a unit; on a page it is shown at its pixel size or smaller.
    private const float PixelsPerUnit = 100f;

    public Sprite Cowboy { get; } = CatalogueFile.ReadSprite("characters/Bean0.png", PixelsPerUnit);

    public Sprite Zombie { get; } = CatalogueFile.ReadSprite("enemies/ZombieSprite.png", PixelsPerUnit);

    public Sprite Cactus { get; } = CatalogueFile.ReadSprite("items/CactusBig.png", PixelsPerUnit);

    public Sprite Coin { get; } = CatalogueFile.ReadSprite("items/Coin.png", PixelsPerUnit);

    public Sprite Bomb { get; } = CatalogueFile.ReadSprite("items/Bomb.png", PixelsPerUnit);

    public Sprite Joystick { get; } = CatalogueFile.ReadSprite("ui/JoystickBase.png", PixelsPerUnit);

    public Sprite AttackButton { get; } = CatalogueFile.ReadSprite("ui/AttackButtonIcon.png", PixelsPerUnit);

    public Sprite Pause { get; } = CatalogueFile.ReadSprite("icons/IconPause.png", PixelsPerUnit);

    /// <summary>The light card of the shop, small: a key cap with a dark letter.</summary>
    public Sprite? KeyCap { get; } = UISprites.Load("ui", "Card", new Vector4(32f));

    /// <summary>The round knob of the sliders, tinted as a page dot.</summary>
    public Sprite Dot { get; } = CatalogueFile.ReadSprite("ui/SliderHandle.png", PixelsPerUnit);
}
