namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>The on-screen log: the last few messages, oldest first, each in the colour of its level.</summary>
internal sealed class DebugScreen : DebugPanel
{
    private int _maxMessages = 4;
    private float _fontSize = 6f;
    private string _normalColor = "<#FFFFFFFF>";
    private string _warningColor = "<#ECE058FF>";
    private string _errorColor = "<#F95B5BFF>";
    private string _exceptionColor = "<#E35BF9FF>";
    private List<string>? _textArray;

    /// <summary>Lines kept.</summary>
    public int MaxMessages
    {
        get => _maxMessages;
        set => _maxMessages = value;
    }

    /// <summary>Font size of the log.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value;
    }

    /// <summary>The kept lines, oldest first; empty until the log is built.</summary>
    public IReadOnlyList<string> Lines => (IReadOnlyList<string>?)_textArray ?? [];

    /// <inheritdoc />
    protected override bool AtScreenEdge => false;

    public void Log(string message) => Add(_normalColor, message);

    public void LogWarning(string message) => Add(_warningColor, message);

    public void LogError(string message) => Add(_errorColor, message);

    /// <summary>Adds an exception's line; called with each exception of the engine's log.</summary>
    public void LogException(string message) => Add(_exceptionColor, message);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!Enabled)
        {
            return;
        }
        _textArray = new List<string>(_maxMessages);
        Build("Debug Screen", _fontSize, orderInCorner: true);
    }

    /// <inheritdoc />
    protected override void Update() => FollowAnchor();

    private void Add(string color, string message)
    {
        if (!Enabled || _textArray is null || Text is null)
        {
            return;
        }
        if (_textArray.Count >= _maxMessages && _textArray.Count > 0)
        {
            _textArray.RemoveAt(0);
        }
        _textArray.Add(color + message + "</color>\n");
        Text.Text = string.Concat(_textArray);
    }
}
