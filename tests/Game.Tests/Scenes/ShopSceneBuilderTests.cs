/*
 * Builds the mission and shop screens over the real tables, without the rest of a launch, and
 * checks their wiring, entries, contents and drawing order. The constructor prepares everything
 * the tests share: the controllers, then the tables, then the UI, and last the two screens placed
 * into that UI. xUnit runs it again for each test, so screens opened in one test are at rest in
 * the next.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The two screens built over the shipped tables and art, as the game scene has them.</summary>
public sealed class ShopSceneBuilderTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly UISceneReferences _ui;
    private readonly ShopSceneReferences _screens;

    public ShopSceneBuilderTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        _game.Add<DebugFile>();
        _game.Add<SaveGameController>();
        var gameController = _game.Add<GameController>();
        _game.Add<AssetController>();
        var root = new SceneObject("Between Runs");
        MissionSceneBuilder.Build(root.Transform);
        ShopSceneBuilder.Build(root.Transform);
        // The UI comes before the two screens because BuildScreens takes its references and
        // attaches the screens to them.
        _ui = UISceneBuilder.Build(null, gameController);
        _screens = ShopSceneBuilder.BuildScreens(_ui);
        // One frame passes so that the new components have been run once before a test reads them.
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_UI_controller_holds_both_screens_and_neither_shows_or_is_pushed_at_start()
    {
        Assert.Same(_screens.Mission, _ui.Controller.UIMission);
        Assert.Same(_screens.Shop, _ui.Controller.UIShop);
        Assert.DoesNotContain(UIController.UIType.Mission, _ui.Controller.UIStack);
        Assert.DoesNotContain(UIController.UIType.Shop, _ui.Controller.UIStack);
        // At rest a screen lies one off-screen distance below the centre, compared to one decimal
        // place.
        Assert.Equal(-UIAnimator.OffScreenDistance, _screens.Mission.UIAnimator.UIRectTransform!.AnchoredPosition.Y, 1);
        Assert.Equal(-UIAnimator.OffScreenDistance, _screens.Shop.UIAnimator.UIRectTransform!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Every_mission_and_every_item_has_its_entry_in_order()
    {
        // The types are compared as numbers from 0 to 49 in array order, so a missing, repeated or
        // swapped entry fails, not only a wrong count.
        Assert.Equal(Enumerable.Range(0, 50), _screens.Mission.MissionArray.Select(entry => (int)entry.MissionType));
        Assert.Equal(Enumerable.Range(0, 50), _screens.Shop.ShopItemArray.Select(item => (int)item.ShopItemType));
        Assert.Equal(50, _screens.ShopPages.PageCount);
        // Page positions fall by one page width from each page to the next, so the first minus the
        // second gives the width as a positive number.
        Assert.Equal(ShopSceneBuilder.ShopPageSize.X, _screens.ShopPages.PagePositionList[0].X - _screens.ShopPages.PagePositionList[1].X);
        Assert.Equal(ShopSceneBuilder.MissionCoinPoolAmount, _screens.CoinPool.PooledObjectList.Count);
    }

    [Fact]
    public void Opened_screens_show_the_shipped_missions_and_items_with_their_pictures()
    {
        _screens.Mission.Display(false);
        _screens.Shop.Display(false);
        // Thirty frames give both screens time to fill in their texts and pictures.
        _game.Host.Step(30);

        Assert.All(_screens.Mission.MissionArray, entry => Assert.NotEqual("", entry.ContentText!.Text));
        Assert.All(_screens.Shop.ShopItemArray, item =>
        {
            Assert.NotEqual("", item.TitleText!.Text);
            Assert.NotNull(item.ItemImage!.Sprite);
            // A sprite alone is not enough; a texture with a width shows that its picture was
            // really loaded.
            Assert.True(item.ItemImage.Sprite!.Texture.Width > 0);
        });
        Assert.Equal("Classic Cowpoke", _screens.Shop.ShopItemArray[0].TitleText!.Text);
        // The search is case-sensitive and covers the lines logged since the host was created,
        // including those from building the scene.
        Assert.DoesNotContain(_game.LogLines, line => line.Contains("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_screens_draw_under_the_overlay_screens_and_dialogs()
    {
        var canvas = _ui.Canvas;
        int mission = _screens.Mission.Transform.GetSiblingIndex();
        int shop = _screens.Shop.Transform.GetSiblingIndex();

        // A lower sibling index draws earlier and so lies underneath. Missions must come above the
        // run controls yet below the continue screen, and the shop below game over.
        Assert.True(mission > _ui.Controls.GetSiblingIndex());
        Assert.True(shop < _ui.GameOver.Transform.GetSiblingIndex());
        Assert.True(mission < _ui.GameContinue.Transform.GetSiblingIndex());
        // Sibling indices can only be compared under one parent, so the mission screen has to sit
        // directly on the canvas.
        Assert.Equal(canvas, _screens.Mission.Transform.Parent);
    }
}
