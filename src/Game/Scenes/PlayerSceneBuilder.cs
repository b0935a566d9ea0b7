using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the cowboy with his bars and shadow, the lasso, the main camera, the joystick and the attack control.</summary>
public static partial class PlayerSceneBuilder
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
        var playerObject = new SceneObject("Player", parent) { Tag = "Player" };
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
        renderer.SortingOrder = ShadowSortingOrder;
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
        renderer.SortingOrder = BarSortingOrder + layer;
        return renderer;
    }

    private static Lasso BuildLasso(Transform? parent)
    {
        var lassoObject = new SceneObject("Lasso", parent);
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
}
