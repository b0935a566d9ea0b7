/*
 * Builds the options screen: two volume sliders, two toggles, and the Reset and Done buttons. Each
 * control is stored on the UIOptions screen and its change event is wired to a method there, so
 * this code only lays out and connects while the screen handles the values.
 */
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    private static readonly Vector2 OptionsPanelSize = new(760f, 580f);

    private static readonly Vector2 VolumeSliderSize = new(320f, 40f);

    private static UIOptions BuildOptions(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIOptions>("UI Options", canvas);
        screen.CurrentUIOptions = OptionsLayout;
        var (panel, _) = AddPanel(content, sprites, "Options", OptionsPanelSize, new Vector2(0f, -10f));

        // Rows step down by 90 units, at y 160, 70, -20 and -110; a caption and its control must
        // share the same y to line up.
        AddRowCaption(panel, "Music", sprites.IconMusicOn, "Music", new Vector2(60f, 160f));
        screen.BackgroundMusicSlider = AddSlider(panel, "Music Slider", sprites, new Vector2(150f, 160f), VolumeSliderSize);
        screen.BackgroundMusicSlider.OnValueChanged.AddListener(screen.SetBackgroundMusicVolume);

        AddRowCaption(panel, "Effects", sprites.IconSoundOn, "Effects", new Vector2(60f, 70f));
        screen.SoundEffectsSlider = AddSlider(panel, "Effects Slider", sprites, new Vector2(150f, 70f), VolumeSliderSize);
        screen.SoundEffectsSlider.OnValueChanged.AddListener(screen.SetSoundEffectsVolume);

        AddRowCaption(panel, "Vibration", sprites.IconVibration, "Vibration", new Vector2(60f, -20f));
        screen.VibrateToggle = AddToggle(panel, "Vibration Toggle", sprites, new Vector2(150f, -20f));
        // The listener drops the toggle's new value, so SwitchVibrate has to find the state
        // without it; the tutorial toggle works the same way.
        screen.VibrateToggle.OnValueChanged.AddListener(_ => screen.SwitchVibrate());

        AddRowCaption(panel, "Tutorial", sprites.IconCheck, "Tutorial", new Vector2(60f, -110f));
        screen.TutorialToggle = AddToggle(panel, "Tutorial Toggle", sprites, new Vector2(150f, -110f));
        screen.TutorialToggle.OnValueChanged.AddListener(_ => screen.SwitchTutorial());

        AddButton(panel, "Reset Button", sprites.ButtonRed, sprites.IconClose, "Reset", new Vector2(-150f, -215f), PanelButtonSize, screen.ConfirmResetGame);
        // Done leaves the way the back key does, which saves the changes.
        AddButton(panel, "Done Button", sprites.ButtonGreen, sprites.IconCheck, "Done", new Vector2(150f, -215f), PanelButtonSize, () => UIController.Instance?.UIHide());
        return screen;
    }
}
