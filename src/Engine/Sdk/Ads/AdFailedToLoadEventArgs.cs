namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>Why a load failed, in words: no server, no fill, a time-out, a broken answer.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
