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

    private readonly FileStream _file;
    // Lines go straight to the file as UTF-8, with no string made for each.
    private readonly Utf8JsonWriter _writer;
    // One line object, reused: a frame in which nothing changed writes and allocates nothing.
    private readonly SessionFrame _pending = new();
    private bool _open;
    private Input.RawInput? _lastRaw;
    private double _lastDelta = double.NaN;
    private (int Width, int Height) _lastScreen;
    private bool? _pausedBeforeNext;
    private int _frames;
    private bool _closed;

    /// <summary>Opens <paramref name="path"/> for writing; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it can't be.</summary>
    public SessionRecorder(string path, SessionHeader header)
    {
        // Whole seconds, as a save keeps its dates.
        var now = DateTime.Now;
        Header = header.StartedAt != null ? header : header with { StartedAt = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Unspecified) };
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new Utf8JsonWriter(_file);
        WriteLine(Header);
    }

    public SessionHeader Header { get; }

    /// <summary>Notes the host's input, the screen and the frame time, just before frame <paramref name="frame"/> runs.</summary>
    public void BeginFrame(int frame, double realDelta, EngineRuntime runtime)
    {
        var input = runtime.Input;
        FlushPending();
        var frameLine = _pending;
        frameLine.F = frame;
        if (realDelta != _lastDelta)
        {
            frameLine.Dt = realDelta;
            _lastDelta = realDelta;
        }

        // Compared in place: most frames the input has not changed, and those cost nothing.
        if (_lastRaw == null || !input.RawMatches(_lastRaw))
        {
            _lastRaw = input.CaptureRaw();
            frameLine.Raw = _lastRaw;
        }

        var screen = (runtime.ScreenWidth, runtime.ScreenHeight);
        if (screen != _lastScreen)
        {
            frameLine.Screen = [screen.ScreenWidth, screen.ScreenHeight];
            _lastScreen = screen;
        }

        frameLine.Paused = _pausedBeforeNext;
        _pausedBeforeNext = null;
        _open = true;
        _frames = frame + 1;
    }

    /// <summary>Adds an act of the game's own players (the bot) to the running frame.</summary>
    public void RecordAct(string act)
    {
        if (_open)
        {
            (_pending.Acts ??= []).Add(act);
        }
    }

    /// <summary>A background result was handed back in the running frame.</summary>
    public void RecordHandback(long ticket)
    {
        if (_open)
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
        WriteLine(new SessionFrame { F = _frames, End = _frames });
        _writer.Dispose();
        _file.Dispose();
    }

    private void WriteLine<T>(T line)
    {
        JsonSerializer.Serialize(_writer, line, Json);
        _writer.Flush();
        _file.WriteByte((byte)'\n');
        _writer.Reset();
    }

    private void FlushPending()
    {
        var line = _pending;
        if (_open && (line.Dt != null || line.Raw != null || line.Screen != null || line.Paused != null || line.Done != null || line.Acts != null))
        {
            WriteLine(line);
        }

        _open = false;
        line.Dt = null;
        line.Raw = null;
        line.Screen = null;
        line.Paused = null;
        line.Done = null;
        line.Acts = null;
    }
}
