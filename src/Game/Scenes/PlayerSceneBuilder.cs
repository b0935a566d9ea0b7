using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the cowboy with his bars and shadow, the lasso, the main camera, the joystick and the attack control.</summary>
public static class PlayerSceneBuilder
{
    /// <summary>
    /// Builds the world objects under <paramref name="parent"/> and the two controls under
    /// <paramref name="uiParent"/>; released clouds and bombs go under the given containers.
    /// </summary>
    public static PlayerSceneReferences Build(
        Transform? parent, RectTransform uiParent, Transform? fartContainer = null, Transform? bombContainer = null)
    {
        var joystick = BuildJoystick(uiParent);
        var (attackButton, attackImage, bombFill) = BuildAttackButton(uiParent);
        var player = BuildPlayer(parent, fartContainer, bombContainer, attackImage, bombFill);
        attackButton.OnClick.AddListener(player.Super.FartAndBomb);
        var lasso = BuildLasso(parent);
        var (camera, follow) = BuildCamera(parent, player.SceneObject);
        return new PlayerSceneReferences(player, lasso, camera, follow, joystick, attackButton);
    }

    private static PlayerController BuildPlayer(
        Transform? parent, Transform? fartContainer, Transform? bombContainer, Image attackImage, Image bombFill)
    {
        // Settings reach the controller before it wakes.
        var playerObject = new SceneObject("Player", parent) { Tag = "Player", Layer = WorldLayers.Player };
        playerObject.SetActive(false);
        playerObject.Transform.LocalScale = new Vector3(PlayerScale, PlayerScale, 1f);
        var renderer = playerObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = AssetController.Instance?.SpriteAsset?.Bean0 ?? CatalogueFile.ReadSprite("characters/Bean0.png", SpriteAsset.CharacterPixelsPerUnit);
        renderer.SortingOrder = PlayerSortingOrder;
        var body = playerObject.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Dynamic;
        body.Mass = PlayerMass;
        // The waddle turns him from code; contacts must not spin him.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        playerObject.AddComponent<BoxCollider2D>().Size = PlayerColliderSize;
        var waddle = playerObject.AddComponent<Waddle>();
        var player = playerObject.AddComponent<PlayerController>();

        player.ShadowFlipper = BuildShadow(playerObject.Transform);
        player.Waddle = waddle;
        player.Super.FartContainerTransform = fartContainer;
        player.Super.BombContainerTransform = bombContainer;
        player.Super.AttackButtonImage = attackImage;
        player.Super.BombFillImage = bombFill;
        player.Super.DeactivateButtonColor = AttackButtonInactiveColor;
        player.Super.ActiveButtonColor = AttackButtonActiveColor;
        BuildBars(playerObject.Transform, player);

        playerObject.SetActive(true);
        // The flipper knows its places once it is awake: start facing right.
        player.ShadowFlipper.NoFlipShadow();
        player.Super.DisableSuper();
        return player;
    }

    private static ShadowFlipper BuildShadow(Transform player)
    {
        var shadowObject = new SceneObject("Shadow", player);
        shadowObject.Transform.LocalScale = new Vector3(ShadowScale, ShadowScale, 1f);
        var renderer = shadowObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = CatalogueFile.ReadSprite("effects/Shadow.png", 100f);
        renderer.SortingOrder = WorldSceneBuilder.ShadowSortingOrder;
        return shadowObject.AddComponent<ShadowFlipper>();
    }

    private static void BuildBars(Transform player, PlayerController controller)
    {
        var bars = new SceneObject("Bars", player);
        bars.Transform.LocalPosition = BarsOffset;
        bars.Transform.LocalScale = new Vector3(BarsScale, BarsScale, 1f);
        // The cowboy also stands on the main menu, where a charge bar over his head means nothing.
        bars.AddComponent<RunControlsVisibility>();

        var health = new SceneObject("Health Bar", bars.Transform);
        health.Transform.LocalScale = new Vector3(BarWidth, 1f, 1f);
        var healthBackground = BarSprite(health.Transform, "Background", "bars/BarBackground.png", 0);
        var healthFill = BarSprite(health.Transform, "Fill", "bars/BarFill.png", 1);
        var ammo = new SceneObject("Ammo Bar", bars.Transform);
        ammo.Transform.LocalScale = new Vector3(BarWidth, 1f, 1f);
        BarSprite(ammo.Transform, "Background", "bars/AmmoBarBackground.png", 0);
        var ammoFill = BarSprite(ammo.Transform, "Fill", "bars/AmmoBarFill.png", 1);

        controller.HealthBarContainerTransform = health.Transform;
        controller.HealthBarFill = healthFill.SceneObject;
        controller.HealthBarBackgroundSpriteRenderer = healthBackground;
        controller.AmmoContainerTransform = ammo.Transform;
        controller.Super.AmmoFill = ammoFill.SceneObject;
    }

    // Fills pivot at their left end and start there, so a horizontal scale shrinks them leftwards.
    private static SpriteRenderer BarSprite(Transform bar, string name, string path, int layer)
    {
        var fill = layer > 0;
        var sprite = CatalogueFile.ReadSprite(path, 100f);
        if (fill && sprite is not null)
        {
            sprite = Sprite.Create(sprite.Texture, sprite.PixelsPerUnit, new Vector2(0f, 0.5f));
        }
        var barObject = new SceneObject(name, bar);
        barObject.Transform.LocalScale = new Vector3(1f, BarThickness, 1f);
        if (fill && sprite is not null)
        {
            barObject.Transform.LocalPosition = new Vector3(-sprite.Size.X * 0.5f, 0f, 0f);
        }
        var renderer = barObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        // Bars draw over every character, a fill one order above its background, like the beans' bars.
        renderer.SortingOrder = WorldSceneBuilder.HealthBarSortingOrder + layer;
        return renderer;
    }

    private static Lasso BuildLasso(Transform? parent)
    {
        var lassoObject = new SceneObject("Lasso", parent) { Layer = WorldLayers.Lasso };
        lassoObject.SetActive(false);
        lassoObject.AddComponent<SpriteRenderer>().SortingOrder = PlayerSortingOrder;
        var body = lassoObject.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        var trigger = lassoObject.AddComponent<CircleCollider2D>();
        trigger.Radius = LassoRadius;
        trigger.IsTrigger = true;
        var lasso = lassoObject.AddComponent<Lasso>();
        lassoObject.SetActive(true);
        lassoObject.SetActive(false);
        return lasso;
    }

    private static (Camera Camera, CameraController Follow) BuildCamera(Transform? parent, SceneObject player)
    {
        var cameraObject = new SceneObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraStart;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraOrthographicSize;
        var follow = cameraObject.AddComponent<CameraController>();
        follow.PlayerObject = player;
        follow.Margin = CameraMargin;
        cameraObject.AddComponent<CameraFieldBounds>();
        return (camera, follow);
    }

    private static JoystickController BuildJoystick(RectTransform uiParent)
    {
        var baseObject = SceneObject.CreateUI("Joystick", uiParent);
        var rect = baseObject.RectTransform!;
        Corner(rect, Vector2.Zero, JoystickOffset, JoystickSize);
        var baseImage = baseObject.AddComponent<Image>();
        baseImage.Sprite = CatalogueFile.ReadSprite("ui/JoystickBase.png", 100f);
        // The stick reads touches itself; the event system must not take them from it.
        baseImage.RaycastTarget = false;

        var knobObject = SceneObject.CreateUI("Knob", rect);
        var knob = knobObject.RectTransform!;
        knob.SizeDelta = new Vector2(JoystickKnobSize, JoystickKnobSize);
        var knobImage = knobObject.AddComponent<Image>();
        knobImage.Sprite = CatalogueFile.ReadSprite("ui/JoystickKnob.png", 100f);
        knobImage.RaycastTarget = false;

        var joystick = baseObject.AddComponent<JoystickController>();
        joystick.CurrentJoystickType = JoystickController.JoystickType.Basic;
        joystick.BaseRadius = JoystickBaseDiameter;
        joystick.InputRadius = JoystickInputDiameter;
        joystick.KnobMovementRadius = JoystickKnobTravelDiameter;
        joystick.JoystickKnobRectTransform = knob;
        return joystick;
    }

    private static (Button Button, Image Image, Image Fill) BuildAttackButton(RectTransform uiParent)
    {
        var buttonObject = SceneObject.CreateUI("Attack Button", uiParent);
        var rect = buttonObject.RectTransform!;
        Corner(rect, new Vector2(1f, 0f), AttackButtonOffset, AttackButtonSize);
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = CatalogueFile.ReadSprite("ui/AttackButton.png", 100f);
        image.Color = AttackButtonInactiveColor;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;

        var fillObject = SceneObject.CreateUI("Bomb Fill", rect);
        Stretch(fillObject.RectTransform!);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = CatalogueFile.ReadSprite("ui/AttackButtonRing.png", 100f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var iconObject = SceneObject.CreateUI("Icon", rect);
        Stretch(iconObject.RectTransform!);
        var icon = iconObject.AddComponent<Image>();
        icon.Sprite = CatalogueFile.ReadSprite("ui/AttackButtonIcon.png", 100f);
        icon.RaycastTarget = false;
        return (button, image, fill);
    }

    private static void Corner(RectTransform rect, Vector2 anchor, Vector2 offset, float size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = offset;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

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

    /// <summary>The cowboy draws over the beans.</summary>
    public const int PlayerSortingOrder = 40;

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

// The two on-screen controls: the stick at the bottom left, the attack control at the bottom right.
