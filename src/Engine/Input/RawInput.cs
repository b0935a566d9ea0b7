namespace ZombieBeanRodeo.Engine.Input;

/// <summary>
/// Everything a host wrote into <see cref="InputState"/> before a frame, as plain numbers: what a
/// recorded session keeps and a replay writes back, so the frame latches exactly the same input.
/// </summary>
public sealed record RawInput
{
    public int[] Keys { get; init; } = [];
    public int[] KeysTapped { get; init; } = [];
    public int Mouse { get; init; }
    public int MouseTapped { get; init; }
    public float MouseX { get; init; }
    public float MouseY { get; init; }
    public float Scroll { get; init; }
    public string Text { get; init; } = "";
    public bool PadConnected { get; init; }
    public float[] PadSticks { get; init; } = [0f, 0f, 0f, 0f];
    public int PadButtons { get; init; }
    public int PadTapped { get; init; }
    public RawPointer[] Pointers { get; init; } = [];
    public double IgnoreUntil { get; init; }
}

/// <summary>One finger slot of <see cref="RawInput"/>.</summary>
public sealed record RawPointer(int Slot, int FingerId, float X, float Y, float LastX, float LastY, bool Down, bool Fresh, bool Ended);
