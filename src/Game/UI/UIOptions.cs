using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// The player's settings: music and effects, vibration and the tutorial, as sliders and toggles or as
/// on/off icons. Volumes change what is heard at once; everything reaches the save file when the screen closes.
/// </summary>
public sealed partial class UIOptions : UIScreen
{
    private UIOptionsType _uiOptionsType = UIOptionsType.Default;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Options;

    /// <summary>The layout this build uses; the audio controller reads it to restore the levels.</summary>
    public UIOptionsType CurrentUIOptions
    {
        get => _uiOptionsType;
        set => _uiOptionsType = value;
    }

    /// <summary>The controls show the save record whenever the screen opens.</summary>
    protected override void OnDisplay() => UpdateGameUI();

    /// <summary>Closes the screen and writes every change made on it.</summary>
    public override void Hide(bool hideUIBackground)
    {
        base.Hide(hideUIBackground);
        SaveGameController.Instance?.SaveGame();
    }

    /// <summary>The music slider: the level changes at once; nothing is saved yet.</summary>
    public void SetBackgroundMusicVolume(float volume)
    {
        AudioController.Instance?.SetBackgroundMusicVolume(volume);
        if (Record is { } record)
        {
            record.BackgroundMusicVolume = volume;
        }
    }

    /// <summary>The effects slider: the level changes at once; nothing is saved yet.</summary>
    public void SetSoundEffectsVolume(float volume)
    {
        AudioController.Instance?.SetSoundEffectsVolume(volume);
        if (Record is { } record)
        {
            record.SoundEffectsVolume = volume;
        }
    }

    /// <summary>The music icon: music on or off.</summary>
    public void SwitchBackgroundMusic()
    {
        PlayButtonClick();
        if (Record is { } record)
        {
            record.BackgroundMusicEnabled = !record.BackgroundMusicEnabled;
        }
        SetupBackgroundMusic();
    }

    /// <summary>The effects icon: effects on or off; the click comes first, so it is silent when effects were off.</summary>
    public void SwitchSoundEffects()
    {
        PlayButtonClick();
        if (Record is { } record)
        {
            record.SoundEffectsEnabled = !record.SoundEffectsEnabled;
        }
        SetupSoundEffects();
    }

    /// <summary>The vibration toggle or icon.</summary>
    public void SwitchVibrate()
    {
        PlayButtonClick();
        if (Record is { } record)
        {
            record.VibrateEnabled = _uiOptionsType == UIOptionsType.Image ? !record.VibrateEnabled : VibrateToggle?.IsOn ?? record.VibrateEnabled;
        }
        SetupVibrate();
    }

    /// <summary>The tutorial toggle or icon.</summary>
    public void SwitchTutorial()
    {
        PlayButtonClick();
        if (Record is { } record)
        {
            record.TutorialEnabled = _uiOptionsType == UIOptionsType.Image ? !record.TutorialEnabled : TutorialToggle?.IsOn ?? record.TutorialEnabled;
        }
        SetupTutorial();
    }

    /// <summary>The screen and the audio levels follow the save record.</summary>
    public void UpdateGameUI()
    {
        SetupBackgroundMusic();
        SetupSoundEffects();
        SetupVibrate();
        SetupTutorial();
    }

    /// <summary>The reset control: asks whether to reset the game.</summary>
    public void ConfirmResetGame() => (UIController.Instance?.UIConfirm as UIConfirm)?.ResetGame();

    private static SaveGameData? Record => SaveGameController.Instance?.SaveGameData;

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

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

// The controls of both layouts; only those of the chosen layout need to exist.
