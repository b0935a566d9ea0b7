namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>How a looping tween plays its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last ended, adding the change again (sequences, punches and shakes restart).</summary>
    Incremental,
}
