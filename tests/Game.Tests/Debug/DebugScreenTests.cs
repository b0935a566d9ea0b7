/*
 * Checks the overlay's on-screen log through a rig that holds the log and a debug object. Messages
 * of each level become coloured lines, and the oldest line gives way once four are held. xUnit
 * builds and disposes the class per test, so no lines carry over.
 */
using ZombieBeanRodeo.Engine;
using Anchor = ZombieBeanRodeo.Game.Diagnostics.DebugController.AnchorType;

namespace ZombieBeanRodeo.Game.Tests.Debug;

public sealed class DebugScreenTests : IDisposable
{
    private readonly DebugOverlayRig _rig = new(Anchor.TopLeft, Anchor.BottomLeft);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_level_has_its_colour_and_only_the_newest_lines_are_kept_oldest_first()
    {
        var log = _rig.Log;

        log.Log("one");
        log.LogWarning("two");
        log.LogError("three");
        log.LogException("four");
        log.Log("five");

        // Five calls leave four lines: "one" has been pushed out, and "two" now leads.
        var expected = "<#ECE058FF>two</color>\n<#F95B5BFF>three</color>\n<#E35BF9FF>four</color>\n<#FFFFFFFF>five</color>\n";
        Assert.Equal(expected, log.Text!.Text);
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void An_exception_in_the_engine_log_shows_its_message_and_first_stack_frame()
    {
        _rig.Debug.AddComponent<Diagnostics.DebugException>();

        EngineLog.Exception(Thrown());

        Assert.Equal(2, _rig.Log.Lines.Count);
        // Eleven characters cover the opening tag: "<#", eight hex digits and ">".
        Assert.Equal("<#E35BF9FF>", _rig.Log.Lines[0][..11]);
        Assert.Contains("the bean burst", _rig.Log.Lines[0]);
        Assert.EndsWith(")</color>\n", _rig.Log.Lines[1]);
        Assert.Contains(nameof(Thrown), _rig.Log.Lines[1]);
    }

    [Fact]
    public void A_disabled_log_keeps_nothing()
    {
        _rig.Log.Enabled = false;

        _rig.Log.LogError("lost");

        Assert.Empty(_rig.Log.Lines);
    }

    private static InvalidOperationException Thrown()
    {
        // The exception has to be thrown, because one that is merely constructed has no stack
        // trace and so no first frame to show.
        try
        {
            throw new InvalidOperationException("the bean burst");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
