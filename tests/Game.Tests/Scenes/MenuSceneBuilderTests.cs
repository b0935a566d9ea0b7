/*
 * Checks the menu screens as the scene builder leaves them: which screens the controller holds,
 * where they rest, how they stack and what their buttons open. Each test works on its own
 * MenuScene, which supplies the built menus, the controller and a way to tap a button by name.
 * Tests that tap first call AtMainMenu, so the screen stack starts from a known state.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

public sealed class MenuSceneBuilderTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The position on the animator's rectangle tells whether a screen is in view: zero is centred,
    /// and (0, -1000) is its resting place below.
    /// </summary>
    private static Vector2 ContentPosition(UIScreen screen) => screen.UIAnimator.UIRectTransform!.AnchoredPosition;

    [Fact]
    public void The_controller_holds_the_built_screens_and_only_the_main_menu_waits_centred()
    {
        var menus = _scene.Menus;
        var ui = _scene.Controller;
        Assert.Same(menus.MainMenu, ui.UIMainMenu);
        Assert.Same(menus.Options, ui.UIOptions);
        Assert.Same(menus.Credits, ui.UICredits);
        Assert.Same(menus.Pause, ui.UIPause);
        Assert.Same(menus.Confirm, ui.UIConfirm);
        Assert.Same(menus.Info, ui.UIInfo);

        Assert.Equal(Vector2.Zero, ContentPosition(menus.MainMenu));
        foreach (UIScreen screen in new UIScreen[] { menus.Options, menus.Credits, menus.Pause, menus.Confirm, menus.Info, _scene.UI.Refs.Game })
        {
            Assert.Equal(new Vector2(0f, -1000f), ContentPosition(screen));
        }
        Assert.Equal(MenuSceneBuilder.OptionsLayout, menus.Options.CurrentUIOptions);
    }

    [Fact]
    public void The_dialogs_draw_over_every_other_screen()
    {
        var canvas = _scene.UI.Refs.Canvas;
        int confirm = _scene.Menus.Confirm.Transform.GetSiblingIndex();
        int info = _scene.Menus.Info.Transform.GetSiblingIndex();

        // Later siblings draw on top, so the two dialogs must fill the last two places, in either
        // order. With 20 children, indices 18 and 19 pass while 17 and 19 fail.
        Assert.Equal(canvas.ChildCount - 2, Math.Min(confirm, info));
        Assert.True(_scene.Menus.Pause.Transform.GetSiblingIndex() > _scene.UI.Refs.GameOver.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData("Options Button", "Display,Options")]
    [InlineData("Missions Button", "Display,Mission")]
    [InlineData("Shop Button", "Display,Shop")]
    [InlineData("Credits Button", "Display,Credits")]
    [InlineData("Quit Button", "Display,MainMenu,Confirm")]
    public void The_main_menu_icons_open_their_screens(string button, string stack)
    {
        // Both screens are added to the controller first, so that the Missions and Shop rows have
        // something to open.
        _scene.UI.AddScreen(UIController.UIType.Mission);
        _scene.UI.AddScreen(UIController.UIType.Shop);
        _scene.AtMainMenu();

        _scene.Tap(_scene.Menus.MainMenu, button);

        // The stack reads from the bottom up. Most icons replace the main menu with their screen,
        // whereas Quit keeps the menu beneath its question.
        Assert.Equal(stack, _scene.Stack);
    }

    [Fact]
    public void The_credits_name_the_makers_and_the_fonts_with_their_licence()
    {
        var labels = _scene.Menus.Credits.SceneObject.GetComponentsInChildrenList<RichTextLabel>();
        var text = Assert.Single(labels, label => label.SceneObject.Name == "Credits Text").Text;

        Assert.Contains("Zombie Bean Rodeo team", text);
        Assert.Contains("Leckerli One", text);
        Assert.Contains("Comfortaa", text);
        Assert.Contains("SIL Open Font License 1.1", text);
        Assert.Contains("CC0", text);
    }

    [Fact]
    public void The_store_link_opens_the_makers_developer_page_and_the_social_link_shows_only_with_an_address()
    {
        var credits = _scene.Menus.Credits;
        _scene.AtMainMenu();
        _scene.Controller.DisplayUICredits();
        // No address has been set yet, so the social button has to be hidden.
        Assert.False(credits.SocialButton!.ActiveSelf);

        _scene.Tap(credits, "Store Button");

        var opened = Assert.Single(_scene.UI.Game.Opened);
        // The file name and the arguments are joined because the address may sit in either of
        // them, depending on how the process is started.
        Assert.Contains("https://play.google.com/store/apps/developer?id=Zombie%20Bean%20Rodeo%20team", opened.FileName + " " + string.Join(" ", opened.ArgumentList));

        // The credits are closed and displayed again around the change of address, so the button
        // is judged on a fresh display.
        _scene.Controller.UIHide();
        credits.FacebookURL = "https://example.org/makers";
        _scene.Controller.DisplayUICredits();
        Assert.True(credits.SocialButton.ActiveSelf);
        _scene.Tap(credits, "Social Button");
        // The list keeps the store link from before, so the social link makes two.
        Assert.Equal(2, _scene.UI.Game.Opened.Count);
    }
}
