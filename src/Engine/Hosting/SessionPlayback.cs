using System.Text.Json;

namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Plays a recorded session back: before each frame it puts back the host's input, the frame time
/// and the focus changes as they were, and it hands the game the acts of that frame.
/// </summary>
public sealed class SessionPlayback
{
    private readonly Dictionary<int, SessionFrame> _frames;
    private double _delta = HeadlessHost.FrameSeconds;
    private IReadOnlyList<string> _acts = [];
    private IReadOnlyList<long> _handbacks = [];
    private Input.RawInput? _raw;
    private int[]? _screen;

    private SessionPlayback(SessionHeader header, Dictionary<int, SessionFrame> frames, int frameCount)
    {
        Header = header;
        _frames = frames;
        FrameCount = frameCount;
    }

    public SessionHeader Header { get; }

    /// <summary>How many frames the session ran.</summary>
    public int FrameCount { get; }

    /// <summary>The tickets of the background results handed back in the running frame when it was recorded.</summary>
    public IReadOnlyList<long> CurrentHandbacks => _handbacks;

    /// <summary>The acts recorded in the running frame, in order.</summary>
    public IReadOnlyList<string> CurrentActs => _acts;

    /// <summary>Reads a recorded session; throws <see cref="InvalidDataException"/> with a message when it is not one.</summary>
    public static SessionPlayback Load(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length < 2)
        {
            throw new InvalidDataException($"{path} is not a recorded session: it is too short.");
        }

        SessionHeader? header;
        try
        {
            header = JsonSerializer.Deserialize<SessionHeader>(lines[0], SessionRecorder.Json);
        }
        catch (JsonException)
        {
            header = null;
        }

        if (header?.Kind != SessionHeader.FileKind)
        {
            throw new InvalidDataException($"{path} is not a recorded session.");
        }

        var frames = new Dictionary<int, SessionFrame>();
        int? end = null;
        for (var i = 1; i < lines.Length; i++)
        {
            SessionFrame? frame;
            try
            {
                frame = JsonSerializer.Deserialize<SessionFrame>(lines[i], SessionRecorder.Json);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"{path}, line {i + 1}: {e.Message}");
            }

            if (frame?.End is int count)
            {
                end = count;
            }
            else if (frame != null)
            {
                frames[frame.F] = frame;
            }
        }

        return end is int frameCount
            ? new SessionPlayback(header, frames, frameCount)
            : throw new InvalidDataException($"{path} ends early: the recording was not closed.");
    }

    /// <summary>
    /// Puts back the input and the screen of frame <paramref name="frame"/>, over whatever a window
    /// host wrote, and returns the frame's length in seconds.
    /// </summary>
    public double BeginFrame(int frame, EngineRuntime runtime)
    {
        _acts = [];
        _handbacks = [];
        if (_frames.TryGetValue(frame, out var line))
        {
            _delta = line.Dt ?? _delta;
            _raw = line.Raw ?? _raw;
            _screen = line.Screen ?? _screen;
            if (line.Paused is bool paused)
            {
                runtime.SendApplicationPause(paused);
            }

            _acts = line.Acts ?? (IReadOnlyList<string>)[];
            _handbacks = line.Done ?? (IReadOnlyList<long>)[];
        }

        if (_raw != null)
        {
            runtime.Input.RestoreRaw(_raw);
        }

        if (_screen is [var width, var height])
        {
            runtime.SetScreenSize(width, height, runtime.ScreenDpi);
        }

        return _delta;
    }
}
