namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Suspends a routine for a number of wall-clock seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
