using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

/// <summary>A screen of any type that writes each display and hide into a shared list, then follows the contract.</summary>
public sealed class RecordingScreen : UIScreen
{
    public UIController.UIType Type { get; set; }

    public List<string> Calls { get; set; } = new();

    public override UIController.UIType ScreenType => Type;

    public override void Display(bool displayUIBackground)
    {
        Calls.Add($"{Type}.Display({displayUIBackground})");
        base.Display(displayUIBackground);
    }

    public override void Hide(bool hideUIBackground)
    {
        Calls.Add($"{Type}.Hide({hideUIBackground})");
        base.Hide(hideUIBackground);
    }
}
