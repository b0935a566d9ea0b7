/*
 * Gives the screen transitions their click sound and health reset, each skipped silently while its
 * controller's instance is null.
 */
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

    private static void ResetPlayerHealth() => PlayerController.Instance?.ResetHealth();
}
