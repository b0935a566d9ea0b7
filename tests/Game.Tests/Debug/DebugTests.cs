/*
 * Covers the path from the static logging facade to the log file, and the separate path from the
 * engine's log stream through the exception listener to the same file. Each test starts a fresh
 * host and attaches just the components it needs; whether DebugFile exists before the first facade
 * call decides whether anything is written. Results are read back from the host's log lines or
 * caught from the static EngineLog event.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Diagnostics;
using GameDebug = ZombieBeanRodeo.Game.Diagnostics.Debug;

namespace ZombieBeanRodeo.Game.Tests.Debug;

public sealed class DebugTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_level_writes_its_prefix_and_the_message_text()
    {
        _game.Add<DebugFile>();

        // Covers three kinds of argument: text, a number turned into text along with a context
        // object, and null, which leaves nothing after the prefix.
        GameDebug.Log("hello");
        GameDebug.LogWarning(42, new SceneObject("context"));
        GameDebug.LogError(null);

        var lines = _game.LogLines;
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" - Log: hello", lines[0]);
        Assert.EndsWith(" - LogWarning: 42", lines[1]);
        Assert.EndsWith(" - LogError: ", lines[2]);
        // The part before the level prefix must parse as a date, so a change to the timestamp
        // layout has to stay parseable.
        Assert.True(DateTime.TryParse(lines[0][..lines[0].IndexOf(" - Log: ", StringComparison.Ordinal)], out _));
    }

    [Fact]
    public void Warnings_and_errors_reach_the_engine_stream_once_and_the_file_once_while_chatter_stays_in_the_file()
    {
        // Both components are attached on purpose: the facade passes warnings and errors on to the
        // stream the exception listener hears, and a second copy in the file would raise the line
        // count above three.
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        debug.AddComponent<DebugException>();
        var stream = new List<(string Text, LogKind Kind)>();
        void Capture(string text, string _, LogKind kind) => stream.Add((text, kind));
        EngineLog.MessageLogged += Capture;
        // MessageLogged is static and outlives the test, so the handler is removed even when a
        // call throws; otherwise it would go on collecting messages from later tests.
        try
        {
            GameDebug.Log("chatter");
            GameDebug.LogWarning("cannot save");
            GameDebug.LogError(7);
        }
        finally
        {
            EngineLog.MessageLogged -= Capture;
        }

        Assert.Equal(new[] { ("cannot save", LogKind.Warning), ("7", LogKind.Error) }, stream);
        var lines = _game.LogLines;
        Assert.Equal(3, lines.Length);
        Assert.Single(lines, l => l.EndsWith(" - LogWarning: cannot save", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_log_file_warnings_still_reach_the_engine_stream()
    {
        var warnings = new List<string>();
        void Capture(string text, string _, LogKind kind) => warnings.Add(text);
        EngineLog.MessageLogged += Capture;
        try
        {
            GameDebug.LogWarning("heard anyway");
        }
        finally
        {
            EngineLog.MessageLogged -= Capture;
        }

        Assert.Equal(new[] { "heard anyway" }, warnings);
        Assert.False(File.Exists(_game.LogPath));
    }

    [Fact]
    public void Without_a_log_file_at_the_first_call_the_facade_stays_silent_for_the_run()
    {
        // This first call finds no DebugFile, and that result is remembered, so the component
        // added next is not picked up. Code that wants a log file must attach it before anything
        // logs.
        GameDebug.Log("before");
        _game.Add<DebugFile>();

        GameDebug.Log("after");

        Assert.False(File.Exists(_game.LogPath));
    }

    [Fact]
    public void A_new_runtime_looks_the_log_file_up_again()
    {
        GameDebug.Log("silent");
        // The failed lookup lasts as long as its runtime. Starting a second host clears it, so the
        // next call finds the new DebugFile.
        using var next = new GameTestHost();
        next.Add<DebugFile>();

        GameDebug.Log("heard");

        Assert.EndsWith(" - Log: heard", Assert.Single(next.LogLines));
    }

    [Fact]
    public void A_disabled_log_file_neither_creates_nor_writes_the_file()
    {
        var file = _game.Add<DebugFile>();
        file.Enabled = false;

        // Tries both routes, through the facade and directly on the component, since each has to
        // respect Enabled.
        GameDebug.Log("x");
        file.Log("y", DebugFile.LogType.Log);

        Assert.False(File.Exists(_game.LogPath));
    }

    [Fact]
    public void A_destroyed_log_file_silences_the_facade()
    {
        var file = _game.Add<DebugFile>();
        GameDebug.Log("one");
        SceneObject.Destroy(file.SceneObject);
        // The host steps once after Destroy, so the test fixes the behaviour after that step, not
        // for a call made between the two.
        _game.Host.Step();

        GameDebug.Log("two");

        Assert.Single(_game.LogLines);
    }

    [Fact]
    public void A_level_outside_the_enumeration_writes_an_empty_entry()
    {
        var file = _game.Add<DebugFile>();

        // 9 matches no level, and the entry comes out as one blank line without timestamp, prefix
        // or message; the call does not throw.
        file.Log("lost", (DebugFile.LogType)9);

        Assert.Equal(new[] { "" }, _game.LogLines);
    }

    [Fact]
    public void An_exception_in_the_game_adds_its_message_and_first_stack_frame()
    {
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        debug.AddComponent<DebugException>();
        _game.Add<Thrower>();

        // Thrower fails inside this step. The exception must not escape Step, or the test would
        // end here; it arrives in the file as two entries instead.
        _game.Host.Step();

        var lines = _game.LogLines;
        Assert.Equal(2, lines.Length);
        Assert.Contains(" - LogException: InvalidOperationException: bean burst", lines[0]);
        Assert.Contains(" - LogException: ", lines[1]);
        Assert.Contains("Thrower.Update", lines[1]);
        // A .NET frame with symbol information goes on after the parameter list with a file and
        // line. Ending in ")" means the entry stops before that part.
        Assert.EndsWith(")", lines[1]);
    }

    [Fact]
    public void Engine_messages_other_than_exceptions_are_not_copied()
    {
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        debug.AddComponent<DebugException>();

        EngineLog.Warning("warn");
        EngineLog.Error("error");

        Assert.Empty(_game.LogLines);
    }

    [Fact]
    public void A_disabled_exception_listener_never_listens()
    {
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        // Enabled is cleared before the component is attached, so there is no moment when it sits
        // on the object enabled.
        debug.AddComponent(new DebugException { Enabled = false });

        EngineLog.Exception(new InvalidOperationException("ignored"));

        Assert.Empty(_game.LogLines);
    }

    [Fact]
    public void A_listener_from_an_earlier_runtime_does_not_write_into_the_next()
    {
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        debug.AddComponent<DebugException>();
        using var next = new GameTestHost();

        // The listener was attached under the first host, and the message comes after the second
        // has started. Both logs are checked, so it may write neither to the new file nor to its
        // old one.
        EngineLog.Exception(new InvalidOperationException("later"));

        Assert.Empty(next.LogLines);
        Assert.Empty(_game.LogLines);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("bean burst");
    }
}
