/*
 * Taps the current, unfinished mission and follows its note through the flash by stepping frames.
 * The tap claims nothing and does not block closing the screen. IncompleteFlashing marks a running
 * flash: a tap during it is ignored, and a tap after it starts a new one.
 */
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Tests.Shop;

namespace ZombieBeanRodeo.Game.Tests.Missions;

public sealed class MissionIncompleteNoteTests : IDisposable
{
    // The whole flash: 0.01 + 0.01 + 0.2 + 0.4 + 0.3 seconds.
    private const double FlashSeconds = 0.92;

    private readonly ShopScreenScene _scene = new();

    public MissionIncompleteNoteTests() => _scene.OpenMissions();

    public void Dispose() => _scene.Dispose();

    private Mission Current => _scene.Entry(ShopScreenScene.CurrentMission);

    /// <summary>
    /// Rounds up, so the stepped time is never shorter than asked.
    /// </summary>
    private static int Frames(double seconds) => (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds);

    [Fact]
    public void A_tap_on_the_unfinished_current_mission_flashes_its_note_and_claims_nothing()
    {
        var note = Current.IncompleteText!;
        Assert.Equal(0f, note.Color.A);

        Current.ClaimReward();
        // 0.4 s lies after the first three steps end at 0.22 s and before the fourth ends at 0.62
        // s, where the note is fully shown and enlarged.
        _scene.Host.Step(Frames(0.4));
        float shown = note.Color.A;
        float grown = note.Transform.LocalScale.X;
        _scene.Host.Step(Frames(FlashSeconds));

        Assert.Equal(1f, shown, 3);
        Assert.Equal(1.05f, grown, 3);
        Assert.Equal(0f, note.Color.A, 3);
        Assert.Equal(1f, note.Transform.LocalScale.X, 3);
        Assert.False(Current.IncompleteFlashing);
        Assert.Equal(0, _scene.Record.MissionClaimedCounterArray[ShopScreenScene.CurrentMission]);
        Assert.True(_scene.UI.UIHideEnabled);
        Assert.Single(_scene.Events);
    }

    [Fact]
    public void A_second_tap_while_the_note_flashes_does_not_restart_it()
    {
        Current.ClaimReward();
        _scene.Host.Step(Frames(0.5));

        Current.ClaimReward();
        // Ends two frames past the first flash. A restart at 0.5 s would run until 1.42 s and
        // still be flashing here.
        _scene.Host.Step(Frames(FlashSeconds - 0.5) + 2);

        Assert.False(Current.IncompleteFlashing);
        Assert.Equal(0f, Current.IncompleteText!.Color.A, 3);
    }

    [Fact]
    public void The_note_can_flash_again_once_it_has_faded()
    {
        Current.ClaimReward();
        _scene.Host.Step(Frames(FlashSeconds) + 2);

        Current.ClaimReward();
        _scene.Host.Step(Frames(0.3));

        Assert.True(Current.IncompleteFlashing);
        Assert.True(Current.IncompleteText!.Color.A > 0.9f);
    }
}
