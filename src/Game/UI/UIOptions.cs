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
}
