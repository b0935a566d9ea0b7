using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Writes a session as it runs: a header line, then one JSON line for each frame in which the
/// host's input, the frame time, the window focus or an act changed; the last line holds the
/// number of frames.
/// </summary>
public sealed class SessionRecorder : IDisposable
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    private readonly StreamWriter _writer;
    private SessionFrame? _pending;
    private string _lastRaw = "";
    private double _lastDelta = double.NaN;
    private (int Width, int Height) _lastScreen;
    private bool? _pausedBeforeNext;
    private int _frames;
    private bool _closed;

    /// <summary>Opens <paramref name="path"/> for writing; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it can't be.</summary>
    public SessionRecorder(string path, SessionHeader header)
    {
        _writer = new StreamWriter(path, append: false);
        _writer.WriteLine(JsonSerializer.Serialize(header, Json));
    }

    /// <summary>Notes the host's input, the screen and the frame time, just before frame <paramref name="frame"/> runs.</summary>
    public void BeginFrame(int frame, double realDelta, EngineRuntime runtime)
    {
        var input = runtime.Input;
        FlushPending();
        var frameLine = new SessionFrame { F = frame };
        if (realDelta != _lastDelta)
        {
            frameLine.Dt = realDelta;
            _lastDelta = realDelta;
        }

        var raw = input.CaptureRaw();
        var text = JsonSerializer.Serialize(raw, Json);
        if (text != _lastRaw)
        {
            frameLine.Raw = raw;
            _lastRaw = text;
        }

        var screen = (runtime.ScreenWidth, runtime.ScreenHeight);
        if (screen != _lastScreen)
        {
            frameLine.Screen = [screen.ScreenWidth, screen.ScreenHeight];
            _lastScreen = screen;
        }

        frameLine.Paused = _pausedBeforeNext;
        _pausedBeforeNext = null;
        _pending = frameLine;
        _frames = frame + 1;
    }

    /// <summary>Adds an act of the game's own players (the bot) to the running frame.</summary>
    public void RecordAct(string act)
    {
        if (_pending is null)
        {
            return;
        }

        (_pending.Acts ??= []).Add(act);
    }

    /// <summary>A background result was handed back in the running frame.</summary>
    public void RecordHandback(long ticket)
    {
        if (_pending != null)
        {
            (_pending.Done ??= []).Add(ticket);
        }
    }

    /// <summary>The window lost or regained focus; it belongs to the next frame.</summary>
    public void NoteFocus(bool paused) => _pausedBeforeNext = paused;

    /// <summary>Writes the last frame and the frame count.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        FlushPending();
        _writer.WriteLine(JsonSerializer.Serialize(new SessionFrame { F = _frames, End = _frames }, Json));
        _writer.Dispose();
    }

    private void FlushPending()
    {
        if (_pending is { } line && (line.Dt != null || line.Raw != null || line.Screen != null || line.Paused != null || line.Done != null || line.Acts != null))
        {
            _writer.WriteLine(JsonSerializer.Serialize(line, Json));
        }

        _pending = null;
    }
}
