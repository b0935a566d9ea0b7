/*
 * Checks that the options screen, the save record, the save file and the mixer levels agree. Most
 * tests start from AtOptions, act by tapping or by calling the screen, and then read three places:
 * the control or record in memory, the mixer's decibels, and the JSON on disk. Controls act in
 * memory at once, while the file keeps its old value until the screen closes. The screen has a
 * slider layout and an icon layout, and the chosen layout decides whether stored volumes or on/off
 * switches set the levels.
 */
using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIOptionsTests
{
    /// <summary>
    /// The callback edits the save record before the options screen is opened, so the controls can
    /// be checked against chosen values. Audio is switched on because Decibels and the click count
    /// depend on it. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static MenuScene AtOptions(Action<ZombieBeanRodeo.Game.Core.SaveGameData>? saved = null)
    {
        var scene = new MenuScene(withAudio: true, saved: saved).AtMainMenu();
        scene.Controller.DisplayUIOptions();
        scene.Host.Step(20);
        return scene;
    }

    /// <summary>
    /// An unknown mixer parameter gives NaN, which matches no finite expected level, so a wrong
    /// name fails the assertion instead of passing as 0 dB.
    /// </summary>
    private static float Decibels(string parameter) =>
        AudioController.Instance!.AudioMixer!.GetFloat(parameter, out var db) ? db : float.NaN;

    /// <summary>
    /// The clone is needed because the document is disposed on return, and an element still tied to
    /// it could no longer be read.
    /// </summary>
    private static JsonElement Saved(MenuScene scene, string member)
    {
        using var document = JsonDocument.Parse(scene.SavedText);
        return document.RootElement.GetProperty(member).Clone();
    }

    [Theory]
    [InlineData("Music Slider", AudioController.BackgroundMusicVolumeParameter, "BackgroundMusicVolume")]
    [InlineData("Effects Slider", AudioController.SoundEffectsVolumeParameter, "SoundEffectsVolume")]
    public void A_slider_changes_the_level_at_once_and_the_volume_is_saved_when_the_screen_closes(string sliderName, string parameter, string member)
    {
        using var scene = AtOptions();
        var slider = scene.Menus.Options.SceneObject.GetComponentsInChildrenList<Slider>().Single(s => s.SceneObject.Name == sliderName);

        // The tap sets the slider to its middle, 0.5, which the mixer plays at about -16.37 dB.
        scene.Tap(slider);

        Assert.Equal(0.5f, slider.Value, 0.01f);
        Assert.Equal(-16.37f, Decibels(parameter), 0.1f);
        // The file still holds the starting volume of 1 here, although the level has already
        // changed.
        Assert.Equal(1f, Saved(scene, member).GetSingle());

        scene.Tap(scene.Menus.Options, "Done Button");

        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.Equal(0.5f, Saved(scene, member).GetSingle(), 0.01f);
    }

    /// <summary>
    /// The last argument picks the way out, so between them the two rows cover closing with the
    /// back key and with the Done button.
    /// </summary>
    [Theory]
    [InlineData("Vibration Toggle", "VibrateEnabled", false)]
    [InlineData("Tutorial Toggle", "TutorialEnabled", true)]
    public void A_toggle_changes_the_record_at_once_and_reaches_the_file_when_the_screen_closes(string toggleName, string member, bool closeWithBackKey)
    {
        using var scene = AtOptions();
        var toggle = scene.Menus.Options.SceneObject.GetComponentsInChildrenList<Toggle>().Single(t => t.SceneObject.Name == toggleName);
        // Taken as a baseline because clicks may already have been played on the way here; the
        // toggle must add exactly one.
        int clicks = scene.UI.Clicks;

        scene.Tap(toggle);

        Assert.False(toggle.IsOn);
        Assert.Equal(clicks + 1, scene.UI.Clicks);
        Assert.True(Saved(scene, member).GetBoolean());

        if (closeWithBackKey)
        {
            scene.Host.TapKey(Key.Escape);
        }
        else
        {
            scene.Tap(scene.Menus.Options, "Done Button");
        }

        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.False(Saved(scene, member).GetBoolean());
    }

    [Fact]
    public void Opening_the_options_shows_the_save_record()
    {
        using var scene = AtOptions(record =>
        {
            record.BackgroundMusicVolume = 0.3f;
            record.SoundEffectsVolume = 0.7f;
            record.VibrateEnabled = false;
        });
        var options = scene.Menus.Options;

        Assert.Equal(0.3f, options.BackgroundMusicSlider!.Value, 0.001f);
        Assert.Equal(0.7f, options.SoundEffectsSlider!.Value, 0.001f);
        Assert.False(options.VibrateToggle!.IsOn);
        // The callback leaves the tutorial setting alone, so this toggle shows the record's
        // starting value, which is on.
        Assert.True(options.TutorialToggle!.IsOn);
    }

    [Fact]
    public void With_icons_a_switched_on_effect_shows_the_on_sprite_and_plays_at_full_level()
    {
        using var scene = AtOptions(record => record.SoundEffectsEnabled = false);
        var options = scene.Menus.Options;
        // Both sprites share one texture but are separate objects, so Assert.Same can tell which
        // of them is shown.
        var on = Sprite.Create(Texture.White);
        var off = Sprite.Create(Texture.White);
        options.CurrentUIOptions = UIOptions.UIOptionsType.Image;
        options.SoundImage = new SceneObject("Sound Icon").AddComponent<Image>();
        options.SoundSprites = (on, off);
        // The layout and the icon were swapped in after the screen had opened, so it has to be
        // refreshed by hand before the off sprite and the silent -80 dB level can be checked.
        options.UpdateGameUI();
        Assert.Same(off, options.SoundImage.Sprite);
        Assert.Equal(-80f, Decibels(AudioController.SoundEffectsVolumeParameter), 0.01f);

        // Flips the stored switch from off to on and updates the sprite and the level in the same
        // call, without closing the screen.
        options.SwitchSoundEffects();

        Assert.True(scene.Record.SoundEffectsEnabled);
        Assert.Same(on, options.SoundImage.Sprite);
        Assert.Equal(0f, Decibels(AudioController.SoundEffectsVolumeParameter), 0.01f);
    }

    /// <summary>
    /// In the first row music is on with a stored volume of 0.25 yet plays at 0 dB, and effects are
    /// off and sit at -80 dB despite their 0.5. In the slider row both switches are ignored: 0.5
    /// gives -16.37 dB and 0.25 gives -32.73 dB, so halving the volume doubles the drop.
    /// </summary>
    [Theory]
    // The icon layout has no sliders: its switches give full level or silence, whatever volumes are stored.
    [InlineData(UIOptions.UIOptionsType.Image, true, 0.25f, false, 0.5f, 0f, -80f)]
    [InlineData(UIOptions.UIOptionsType.Image, false, 1f, true, 0.1f, -80f, 0f)]
    // The slider layout plays the stored volumes, whatever the switches say.
    [InlineData(UIOptions.UIOptionsType.Default, false, 0.5f, true, 0.25f, -16.37f, -32.73f)]
    public void Restored_levels_follow_the_layout_of_the_options_screen(
        UIOptions.UIOptionsType layout, bool musicOn, float musicVolume, bool effectsOn, float effectsVolume, float musicDb, float effectsDb)
    {
        using var scene = new MenuScene(withAudio: true).AtMainMenu();
        scene.Menus.Options.CurrentUIOptions = layout;
        var record = scene.Record;
        (record.BackgroundMusicEnabled, record.BackgroundMusicVolume) = (musicOn, musicVolume);
        (record.SoundEffectsEnabled, record.SoundEffectsVolume) = (effectsOn, effectsVolume);
        AudioController.Instance!.StopAudio();

        // The record was edited directly, with no control touched, so this call has to work out
        // both levels from the layout and the record.
        AudioController.Instance.SetAudioToNormalValue();

        Assert.Equal(musicDb, Decibels(AudioController.BackgroundMusicVolumeParameter), 0.05f);
        Assert.Equal(effectsDb, Decibels(AudioController.SoundEffectsVolumeParameter), 0.05f);
    }
}
