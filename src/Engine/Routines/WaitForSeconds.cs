namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Suspends a routine for a number of seconds of scaled time (stops while paused).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
