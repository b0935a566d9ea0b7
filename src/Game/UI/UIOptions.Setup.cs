namespace ZombieBeanRodeo.Game.UI;

// The controls of both layouts; only those of the chosen layout need to exist.
public sealed partial class UIOptions
{
    /// <summary>The music volume slider, 0..1.</summary>
    public Slider? BackgroundMusicSlider { get; set; }

    /// <summary>The effects volume slider, 0..1.</summary>
    public Slider? SoundEffectsSlider { get; set; }

    /// <summary>The vibration toggle.</summary>
    public Toggle? VibrateToggle { get; set; }

    /// <summary>The tutorial toggle.</summary>
    public Toggle? TutorialToggle { get; set; }

    /// <summary>The icons of the image layout: music, effects, vibration, tutorial.</summary>
    public Image? MusicImage { get; set; }

    /// <inheritdoc cref="MusicImage" />
    public Image? SoundImage { get; set; }

    /// <inheritdoc cref="MusicImage" />
    public Image? VibrateImage { get; set; }

    /// <inheritdoc cref="MusicImage" />
    public Image? TutorialImage { get; set; }

    /// <summary>The on and off sprites of the four icons.</summary>
    public (Sprite? On, Sprite? Off) MusicSprites { get; set; }

    /// <inheritdoc cref="MusicSprites" />
    public (Sprite? On, Sprite? Off) SoundSprites { get; set; }

    /// <inheritdoc cref="MusicSprites" />
    public (Sprite? On, Sprite? Off) VibrateSprites { get; set; }

    /// <inheritdoc cref="MusicSprites" />
    public (Sprite? On, Sprite? Off) TutorialSprites { get; set; }

    /// <summary>The music level and its control from the save record.</summary>
    public void SetupBackgroundMusic()
    {
        if (Record is not { } record)
        {
            return;
        }
        var volume = SetupVolume(record.BackgroundMusicEnabled, record.BackgroundMusicVolume, BackgroundMusicSlider, MusicImage, MusicSprites);
        Audio.AudioController.Instance?.SetBackgroundMusicVolume(volume);
    }

    /// <summary>The effects level and its control from the save record.</summary>
    public void SetupSoundEffects()
    {
        if (Record is not { } record)
        {
            return;
        }
        var volume = SetupVolume(record.SoundEffectsEnabled, record.SoundEffectsVolume, SoundEffectsSlider, SoundImage, SoundSprites);
        Audio.AudioController.Instance?.SetSoundEffectsVolume(volume);
    }

    /// <summary>The vibration control from the save record.</summary>
    public void SetupVibrate() => SetupSwitch(Record?.VibrateEnabled, VibrateToggle, VibrateImage, VibrateSprites);

    /// <summary>The tutorial control from the save record.</summary>
    public void SetupTutorial() => SetupSwitch(Record?.TutorialEnabled, TutorialToggle, TutorialImage, TutorialSprites);

    // Icons give full or silent; sliders give the stored volume. Returns the level to set.
    private float SetupVolume(bool enabled, float storedVolume, Slider? slider, Image? icon, (Sprite? On, Sprite? Off) sprites)
    {
        if (_uiOptionsType == UIOptionsType.Image)
        {
            ShowIcon(icon, sprites, enabled);
            return enabled ? 1f : 0f;
        }
        slider?.SetValueWithoutNotify(storedVolume);
        return storedVolume;
    }

    private void SetupSwitch(bool? enabled, Toggle? toggle, Image? icon, (Sprite? On, Sprite? Off) sprites)
    {
        if (enabled is not { } on)
        {
            return;
        }
        if (_uiOptionsType == UIOptionsType.Image)
        {
            ShowIcon(icon, sprites, on);
            return;
        }
        toggle?.SetIsOnWithoutNotify(on);
    }

    private static void ShowIcon(Image? icon, (Sprite? On, Sprite? Off) sprites, bool on)
    {
        if (icon is not null)
        {
            icon.Sprite = on ? sprites.On : sprites.Off;
        }
    }
}
