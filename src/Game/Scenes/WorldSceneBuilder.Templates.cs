/*
 * Defines the templates for beans, items, coins, clouds, bombs and floating texts. Each method
 * returns a Prefab holding a function that assembles a new object tree under a given parent, with
 * the sprites captured from the method's argument. The function creates an inactive root, adds and
 * links the components, and returns the root still inactive, so whoever takes a copy has to
 * activate it. Positions, sizes and radii are in the root's own units and shrink or grow with its
 * scale.
 */
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class WorldSceneBuilder
{
    /// <summary>
    /// These offsets are local to the bean. At the 0.2 scale beans have in the world, the shadow
    /// lies about 0.79 units below the centre and the health bar 0.92 above it.
    /// </summary>
    private static readonly Vector3 EnemyShadowPlace = new(-0.11f, -3.93f, 0f);
    private static readonly Vector3 EnemyShadowScale = new(2f, 2f, 1f);
    private static readonly Vector3 EnemyHealthBarPlace = new(0f, 4.6f, 0f);
    private static readonly Vector3 EnemyHealthBarScale = new(4f, 4f, 1f);
    private static readonly Vector3 ItemShadowPlace = new(0f, -1.1f, 0f);
    private static readonly Vector2 FloatingTextSize = new(240f, 60f);

    // Every template builds its copy inactive, so all settings are in place before its components wake.
    private static SceneObject NewInactive(string name, Transform? parent)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(false);
        return root;
    }

    private static Prefab EnemyTemplate(WorldSprites sprites) => new("Enemy", parent =>
    {
        var root = NewInactive("Enemy", parent);
        root.AddComponent<SpriteRenderer>().SortingOrder = EnemySortingOrder;
        var body = root.AddComponent<RigidBody2D>();
        // Without this, physics could turn the bean, and its shadow and health bar, being
        // children, would turn with it.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = EnemyColliderSize;

        var shadow = Shadow(root.Transform, sprites, EnemyShadowPlace, EnemyShadowScale);
        var flipper = shadow.AddComponent<ShadowFlipper>();
        flipper.isEnemy = true;

        var bar = new SceneObject("Health Bar", root.Transform);
        bar.Transform.LocalPosition = EnemyHealthBarPlace;
        bar.Transform.LocalScale = EnemyHealthBarScale;
        var background = new SceneObject("Health Bar Background", bar.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = sprites.BarBackground;
        background.SortingOrder = HealthBarSortingOrder;
        // The fill is a sibling of the background, not its child, so it can be resized without
        // changing the background.
        var fill = new SceneObject("Health Bar Fill", bar.Transform);
        // The fill grows from the bar's left end.
        fill.Transform.LocalPosition = new Vector3(-(sprites.BarFill?.Size.X ?? 0f) / 2f, 0f, 0f);
        var fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.Sprite = sprites.BarFill;
        // One step above the background, so the fill is not hidden behind it.
        fillRenderer.SortingOrder = HealthBarSortingOrder + 1;

        // Added last because it needs the flipper, the fill and the background renderer, which
        // must exist before they can be linked.
        var enemy = root.AddComponent<Enemy>();
        enemy.ShadowFlipper = flipper;
        enemy.HealthBarFill = fill;
        enemy.HealthBarBackgroundSpriteRenderer = background;
        return root;
    });

    private static Prefab ItemTemplate(WorldSprites sprites) => new("Item", parent =>
    {
        var root = NewInactive("Item", parent);
        // The sprite and sorting order are left unset here, as is the size of the box below, since
        // they differ from item to item.
        root.AddComponent<SpriteRenderer>();
        var body = root.AddComponent<RigidBody2D>();
        // Freezing position as well as rotation keeps a resting item in place when something
        // pushes it; its constraints must be loosened before physics can move it.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        root.AddComponent<BoxCollider2D>();
        var item = root.AddComponent<Item>();

        // The checker sits on a child so that its small trigger circle stays separate from the
        // solid box on the root, yet moves along with the item. The link to the item tells the
        // checker which one it speaks for.
        var checkerObject = new SceneObject("Border Checker", root.Transform);
        var checkerCircle = checkerObject.AddComponent<CircleCollider2D>();
        checkerCircle.IsTrigger = true;
        checkerCircle.Radius = BorderCheckerRadius;
        checkerObject.AddComponent<BorderChecker>().Item = item;

        Shadow(root.Transform, sprites, ItemShadowPlace, Vector3.One);
        return root;
    });

    private static Prefab CoinTemplate(WorldSprites sprites) => new("Coin", parent =>
    {
        var root = NewInactive("Coin", parent);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Coin;
        renderer.SortingOrder = CoinSortingOrder;
        // Kinematic, so that its trigger meets the static border as well as the player.
        root.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        // At the coin's world scale of 0.15 the radius of 2 becomes 0.3 units, matching a picture
        // about 0.6 across.
        circle.Radius = CoinColliderRadius;
        root.AddComponent<Coin>();
        return root;
    });

    private static Prefab FartTemplate(WorldSprites sprites) => new("Fart", parent =>
    {
        var root = NewInactive("Fart", parent);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Fart;
        // 600 lies above the health bars at 500 and 501, so a cloud covers the beans and their
        // bars.
        renderer.SortingOrder = FartSortingOrder;
        root.AddComponent<Fart>();
        return root;
    });

    private static Prefab BombTemplate(WorldSprites sprites) => new("Bomb", parent =>
    {
        var root = NewInactive("Bomb", parent);
        // Only x and y shrink; z stays 1 because the world is flat.
        root.Transform.LocalScale = new Vector3(BombScale, BombScale, 1f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Bomb;
        renderer.SortingOrder = BombSortingOrder;
        root.AddComponent<Bomb>();
        return root;
    });

    private static Prefab TextTemplate() => new("Text", parent =>
    {
        // A text needs a RectTransform, which CreateUI provides, so NewInactive, which makes a
        // plain scene object, can't be used and the root is deactivated by hand.
        var root = SceneObject.CreateUI("Text", parent);
        root.SetActive(false);
        root.RectTransform!.SizeDelta = FloatingTextSize;
        var label = root.AddComponent<RichTextLabel>();
        label.Alignment = Alignment.Center;
        label.Bold = true;
        // Keeps a floating text from catching pointer input meant for the controls beneath it.
        label.RaycastTarget = false;
        root.AddComponent<UITextMiscAnimateAndPool>();
        return root;
    });

    /// <summary>
    /// Returns the shadow so that a caller can add to it, as the bean template does with its
    /// flipper. The order of -20000 draws it over the sand at -30000 but under items, whose lowest
    /// order is -600.
    /// </summary>
    private static SceneObject Shadow(Transform parent, WorldSprites sprites, Vector3 place, Vector3 scale)
    {
        var shadow = new SceneObject("Shadow", parent);
        shadow.Transform.LocalPosition = place;
        shadow.Transform.LocalScale = scale;
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Shadow;
        renderer.SortingOrder = ShadowSortingOrder;
        return shadow;
    }
}
