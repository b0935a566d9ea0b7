using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>
    /// Builds the mission and shop screens on the UI's canvas and hands them to the UI controller. The
    /// mission controller, the asset catalogue and the save controller should exist by then: the mission
    /// screen hides the entries past the last mission in play when it is created.
    /// </summary>
    public static ShopSceneReferences BuildScreens(UISceneReferences ui)
    {
        var sprites = new ShopSprites();
        var counter = new UIShopCoinCounter(ui.Coin.SceneObject.RectTransform!);
        var coinIcon = ui.Coin.Transform.Find("Coin Icon") as RectTransform;
        // Under the overlay screens and dialogs, which open over these two.
        int place = ui.Controls.GetSiblingIndex() + 1;
        var (mission, pool) = BuildMissionScreen(ui.Canvas, sprites, counter, coinIcon);
        mission.Transform.SetSiblingIndex(place);
        var (shop, pages) = BuildShopScreen(ui.Canvas, sprites, counter);
        shop.Transform.SetSiblingIndex(place + 1);
        ui.Controller.UIMission = mission;
        ui.Controller.UIShop = shop;
        return new ShopSceneReferences(mission, shop, pages, pool, counter);
    }

    /// <summary>Warm dark veil over the field behind the two screens.</summary>
    private static readonly Color Backdrop = new(0.18f, 0.10f, 0.04f, 0.55f);

    /// <summary>
    /// A screen root covering the canvas, inactive until its parts are wired, with its animator and screen
    /// component and its content as first child.
    /// </summary>
    private static (T Screen, RectTransform Content) Screen<T>(string name, RectTransform canvas, ShopSprites sprites)
        where T : UIScreen, new()
    {
        var root = SceneObject.CreateUI(name, canvas);
        root.SetActive(false);
        Stretch(root);
        var animator = root.AddComponent<UIAnimator>();
        // Full screens glide up into place and drop away, like the cards they hold.
        animator.DisplayAnimationKind = UIAnimator.DisplayAnimationType.BottomToCenter;
        animator.HideAnimationKind = UIAnimator.HideAnimationType.CenterToBottom;
        var screen = root.AddComponent<T>();
        var content = Stretch(SceneObject.CreateUI(name + " Content", root.Transform));
        // The field stays faintly in view behind the menus; the backdrop also keeps taps off the controls below.
        var backdrop = Stretch(SceneObject.CreateUI(name + " Backdrop", content)).SceneObject.AddComponent<Image>();
        backdrop.Sprite = sprites.Background;
        backdrop.Color = Backdrop;
        return (screen, content);
    }

    // Wakes the screen and leaves it off screen until the UI controller shows it.
    private static void Activate(UIScreen screen)
    {
        screen.SceneObject.SetActive(true);
        screen.UIAnimator.HideUI();
    }
}
