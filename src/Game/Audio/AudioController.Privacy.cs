using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Audio;

public sealed partial class AudioController
{
    // While the age gate is the active screen, no effect plays and the playlist holds still.
    private static bool IsPrivacyActive() => UIController.Instance?.ActiveUI == UIController.UIType.Privacy;
}
