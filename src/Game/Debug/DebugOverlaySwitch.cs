namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The keyboard's way to the debug overlays, on the <see cref="InputAction.DebugOverlay"/> action: each press
/// moves both panels on to the next of the six corners, a press in the last corner hides them, and the next one
/// shows them again in the first.
/// </summary>
internal sealed class DebugOverlaySwitch : Component
{
    private DebugController? _controller;
    private DebugPanel? _fps;
    private DebugPanel? _screen;

    /// <summary>Whether the overlays are on screen.</summary>
    public bool Shown => _controller?.DebugGO is { ActiveSelf: true };

    /// <summary>One step of the cycle through the corners and off.</summary>
    public void Step()
    {
        if (_controller?.DebugGO is not { } overlays || (_fps ?? _screen) is not { } lead)
        {
            return;
        }
        if (!overlays.ActiveSelf)
        {
            overlays.SetActive(true);
            MoveTo(DebugController.AnchorType.TopLeft);
        }
        else if (lead.Anchor == DebugController.AnchorType.BottomRight)
        {
            overlays.SetActive(false);
        }
        else
        {
            MoveTo(lead.Anchor + 1);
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

    // The panels follow on their next frame, as after a tap.
    private void MoveTo(DebugController.AnchorType corner)
    {
        if (_fps is not null)
        {
            _fps.Anchor = corner;
        }
        if (_screen is not null)
        {
            _screen.Anchor = corner;
        }
    }
}
