using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class PlayerSceneBuilder
{
    /// <summary>The same size as the beans, so a touch looks like a touch.</summary>
    public const float PlayerScale = 0.2f;

    /// <summary>Body box in the player's own units: the bean's trunk, not its hat brim.</summary>
    public static readonly Vector2 PlayerColliderSize = new(4f, 6f);

    /// <summary>A little above the hat, in the player's own units.</summary>
    public static readonly Vector3 BarsOffset = new(0f, 4.8f, 0f);

    /// <summary>The bars' scale inside the player: the ammo bar's 0.06 above the health bar becomes a few pixels.</summary>
    public const float BarsScale = 8f;

    /// <summary>Each bar's horizontal scale inside the bars: about one bean wide.</summary>
    public const float BarWidth = 0.5f;

    /// <summary>The bar sprites are squashed so the two bars do not overlap.</summary>
    public const float BarThickness = 0.35f;

    /// <summary>The shadow sprite is wide and soft; this makes it about as wide as the bean.</summary>
    public const float ShadowScale = 2.6f;

    /// <summary>The same mass as a bean, so a bomb pushes both alike.</summary>
    public const float PlayerMass = 1f;

    /// <summary>Radius of the lasso loop's trigger, in world units.</summary>
    public const float LassoRadius = 0.3f;

    /// <summary>Ten world units of height: the field's 7 units of depth plus its shore.</summary>
    public const float CameraOrthographicSize = 5f;

    /// <summary>Where the camera starts: the main menu's view.</summary>
    public static readonly Vector3 CameraStart = new(0f, 1f, -10f);

    /// <summary>The player may stray this far sideways before the camera moves.</summary>
    public static readonly Vector2 CameraMargin = new(1.5f, 1f);

    /// <summary>The camera stays at its menu height; the field fits the view vertically.</summary>
    public const float CameraY = 1f;

    /// <summary>Shadows draw under everything but the ground.</summary>
    public const int ShadowSortingOrder = -20000;

    /// <summary>The cowboy draws over the beans.</summary>
    public const int PlayerSortingOrder = 40;

    /// <summary>Bars draw over every character; a fill one order above its background.</summary>
    public const int BarSortingOrder = 500;

    // The canvas is laid out for a 720-line window (one canvas unit is one pixel there).

    /// <summary>Joystick base size on the canvas.</summary>
    public const float JoystickSize = 220f;

    /// <summary>A touch may begin anywhere on the drawn ring.</summary>
    public const float JoystickBaseDiameter = 220f;

    /// <summary>A finger (or mouse) may wander well past the ring before it lets go.</summary>
    public const float JoystickInputDiameter = 600f;

    /// <summary>The knob travels a little less than the ring, so it never leaves it.</summary>
    public const float JoystickKnobTravelDiameter = 170f;

    /// <summary>The knob's size on the canvas.</summary>
    public const float JoystickKnobSize = 100f;

    /// <summary>The stick's centre from the bottom-left corner: under the left thumb.</summary>
    public static readonly Vector2 JoystickOffset = new(190f, 170f);

    /// <summary>The attack control's centre from the bottom-right corner: under the right thumb.</summary>
    public static readonly Vector2 AttackButtonOffset = new(-180f, 170f);

    /// <summary>The attack control's size on the canvas.</summary>
    public const float AttackButtonSize = 170f;

    /// <summary>Grey while the super attack charges.</summary>
    public static readonly Color AttackButtonInactiveColor = ColorExtension.HexToColor("#9A9A9A");

    /// <summary>Warm orange once the super attack is ready.</summary>
    public static readonly Color AttackButtonActiveColor = ColorExtension.HexToColor("#FFA726");
}
