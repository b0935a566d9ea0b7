namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The keyboard's way to the debug overlays, on the <see cref="InputAction.DebugOverlay"/> action: a press shows them, the
/// next moves the panels to their mirrored corners (what a tap on a panel does), the one after hides them.
/// </summary>
internal sealed class DebugOverlaySwitch : Component
{
    private DebugController? _controller;
    private DebugPanel? _fps;
    private DebugPanel? _screen;
    private bool _moved;

    /// <summary>Whether the overlays are on screen.</summary>
    public bool Shown => _controller?.DebugGO is { ActiveSelf: true };

    /// <summary>One step of the show, move, hide cycle.</summary>
    public void Step()
    {
        if (_controller?.DebugGO is not { } overlays)
        {
            return;
        }
        if (!overlays.ActiveSelf)
        {
            overlays.SetActive(true);
            _moved = false;
        }
        else if (!_moved)
        {
            _fps?.ChangeAnchorPosition();
            _screen?.ChangeAnchorPosition();
            _moved = true;
        }
        else
        {
            overlays.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _controller = GetComponent<DebugController>();
        _fps = GetComponent<DebugFPS>();
        _screen = GetComponent<DebugScreen>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.Actions.WasPressed(InputAction.DebugOverlay))
        {
            Step();
        }
    }
}
