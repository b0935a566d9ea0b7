using System.Globalization;
using System.Text;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The performance panel: frame rate, its average over the whole run, memory and chosen device lines, rebuilt once
/// per <see cref="UpdateInterval"/> of real time. Between refreshes it only counts frames, and a refresh formats
/// its numbers into reused buffers, so the panel does not disturb what it measures.
/// </summary>
internal sealed class DebugFPS : DebugPanel
{
    private const float MinimumRate = 0.00001f;
    private const float Mebibyte = 1f / (1024f * 1024f);

    private readonly char[] _number = new char[32];
    private float _updateInterval = 1f;
    private double _lastInterval;
    private int _frames;
    private string _goodColor = "<#5BF96FFF>";
    private string _warningColor = "<#ECE058FF>";
    private string _errorColor = "<#F95B5BFF>";
    private string _deviceColor = "<#C3C3C3FF>";
    private string _fpsColor = "";
    private string _fpsAvgColor = "";
    private string _memColor = "";
    private float _framesAvg;
    private float _framesAvgTick;
    private float _primaryFontSize = 4.5f;
    private float _secondaryFontSize = 4.5f;
    private StringBuilder? _stringBuilder;

    /// <summary>Seconds of real time between refreshes.</summary>
    public float UpdateInterval
    {
        get => _updateInterval;
        set => _updateInterval = value;
    }

    /// <summary>Font size of the panel.</summary>
    public float PrimaryFontSize
    {
        get => _primaryFontSize;
        set => _primaryFontSize = value;
    }

    /// <summary>Font size of the device lines.</summary>
    public float SecondaryFontSize
    {
        get => _secondaryFontSize;
        set => _secondaryFontSize = value;
    }

    /// <summary>Colour tag of good values.</summary>
    public string GoodColor
    {
        get => _goodColor;
        set => _goodColor = value;
    }

    /// <summary>Colour tag of values worth a look.</summary>
    public string WarningColor
    {
        get => _warningColor;
        set => _warningColor = value;
    }

    /// <summary>Colour tag of bad values.</summary>
    public string ErrorColor
    {
        get => _errorColor;
        set => _errorColor = value;
    }

    /// <summary>Colour tag of the device lines.</summary>
    public string DeviceColor
    {
        get => _deviceColor;
        set => _deviceColor = value;
    }

    public bool FpsData { get; set; } = true;

    public bool Memory { get; set; } = true;

    public bool Platform { get; set; }

    public bool CpuModel { get; set; }

    public bool GpuModel { get; set; }

    public bool GpuApi { get; set; }

    public bool GpuSpec { get; set; }

    public bool RamSize { get; set; }

    public bool ScreenData { get; set; }

    public bool DeviceModel { get; set; }

    /// <summary>Where memory and device figures come from; tests give fixed ones.</summary>
    public IDebugFacts Facts { get; set; } = new SystemDebugFacts();

    /// <inheritdoc />
    protected override bool AtScreenEdge => true;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!Enabled)
        {
            return;
        }
        _stringBuilder = new StringBuilder(512);
        Build("Debug FPS", _primaryFontSize, orderInCorner: false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsBuilt)
        {
            return;
        }
        FollowAnchor();
        if (_primaryFontSize != (int)Text!.FontSize)
        {
            Text.FontSize = _primaryFontSize;
        }
        Tick(Time.RealtimeSinceStartup);
    }

    /// <summary>Counts one frame at real time <paramref name="now"/>, and refreshes the text once the interval has passed.</summary>
    internal void Tick(double now)
    {
        _frames++;
        if (now <= _lastInterval + _updateInterval)
        {
            return;
        }
        float fps = (float)(_frames / (now - _lastInterval));
        float ms = 1000f / MathF.Max(fps, MinimumRate);
        _framesAvg += fps;
        _framesAvgTick++;
        int avg = (int)(_framesAvg / _framesAvgTick);
        float avgMs = 1000f / MathF.Max(avg, MinimumRate);
        _fpsColor = RateColor(fps);
        _fpsAvgColor = RateColor(avg);
        // Hidden by the overlay key: the average goes on, the text waits until it can be seen.
        if (Text!.SceneObject.ActiveInHierarchy)
        {
            Write(fps, ms, avg, avgMs);
        }
        _frames = 0;
        _lastInterval = now;
    }

    private string RateColor(float rate) => rate < 10f ? _errorColor : rate < 30f ? _warningColor : _goodColor;

    private void Write(float fps, float ms, int avg, float avgMs)
    {
        var text = _stringBuilder!.Clear();
        var bold = FontAsset is null;
        if (bold)
        {
            text.Append("<b>");
        }
        if (FpsData)
        {
            text.Append(_fpsColor).Append("FPS: ");
            AppendNumber(fps, "#");
            text.Append(" [");
            AppendNumber(ms, "#.##");
            text.Append(" MS]\n");
            text.Append(_fpsAvgColor).Append("AVG: ").Append(avg).Append(" [");
            AppendNumber(avgMs, "#.##");
            text.Append(" MS]\n");
        }
        if (Memory)
        {
            float total = Facts.TotalReservedBytes * Mebibyte;
            float alloc = Facts.TotalAllocatedBytes * Mebibyte;
            _memColor = total < 25f ? _goodColor : total < 50f ? _warningColor : _errorColor;
            text.Append(_memColor).Append("MEM TOTAL: ");
            AppendNumber(total, "#.##");
            text.Append(" MB\n");
            text.Append(_memColor).Append("MEM ALLOC: ");
            AppendNumber(alloc, "#.##");
            text.Append(" MB\n");
        }
        // The size tag is read back by the label, so it is written the same way in every culture.
        text.Append(_deviceColor).Append("<size=");
        AppendNumber(_secondaryFontSize, default, CultureInfo.InvariantCulture);
        text.Append('>');
        AppendDeviceLines(text);
        if (bold)
        {
            text.Append("</b>");
        }
        Text!.Text = text.ToString();
    }

    private void AppendDeviceLines(StringBuilder text)
    {
        var facts = Facts;
        if (Platform)
        {
            text.Append("OS: ").Append(facts.OperatingSystem).Append(" [").Append(facts.RuntimePlatform).Append("]\n");
        }
        if (CpuModel)
        {
            text.Append("CPU: ").Append(facts.ProcessorType).Append(" [").Append(facts.ProcessorCount).Append(" cores]\n");
        }
        if (GpuModel)
        {
            text.Append("GPU: ").Append(facts.GraphicsDeviceName).Append('\n');
        }
        if (GpuApi)
        {
            text.Append("GPU: ").Append(facts.GraphicsDeviceVersion).Append(" [").Append(facts.GraphicsDeviceType).Append("]\n");
        }
        if (GpuSpec)
        {
            text.Append("GPU: SM: ");
            int level = facts.GraphicsShaderLevel;
            if (level is >= 10 and <= 99)
            {
                text.Append(level / 10).Append('.').Append(level % 10);
            }
            else
            {
                text.Append("N/A");
            }
            text.Append(", VRAM: ");
            if (facts.GraphicsMemorySize >= 1)
            {
                text.Append(facts.GraphicsMemorySize).Append(" MB\n");
            }
            else
            {
                text.Append("N/A\n");
            }
        }
        if (RamSize && facts.SystemMemorySize >= 1)
        {
            text.Append("RAM: ").Append(facts.SystemMemorySize).Append(" MB\n");
        }
        if (ScreenData)
        {
            text.Append("SCR: ").Append(facts.ResolutionWidth).Append('x').Append(facts.ResolutionHeight)
                .Append('@').Append(facts.RefreshRate).Append("Hz [window size: ")
                .Append(facts.ScreenWidth).Append('x').Append(facts.ScreenHeight);
            if (facts.ScreenDpi > 0f)
            {
                text.Append(", DPI: ").Append(facts.ScreenDpi);
            }
            text.Append("]\n");
        }
        if (DeviceModel)
        {
            text.Append("Model: ").Append(facts.DeviceModel).Append('\n');
        }
    }

    // Formatted into the panel's own buffer, so a refresh makes no string per number.
    private void AppendNumber(float value, ReadOnlySpan<char> format, IFormatProvider? culture = null)
    {
        if (value.TryFormat(_number, out var written, format, culture ?? CultureInfo.CurrentCulture))
        {
            _stringBuilder!.Append(_number, 0, written);
        }
    }
}
