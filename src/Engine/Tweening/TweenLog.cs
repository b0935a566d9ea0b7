namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Where the tween library reports misuse and failing callbacks: the engine's log stream.</summary>
internal static class TweenLog
{
    public static void Error(string message) => EngineLog.Error(message);

    public static void Exception(Exception exception) => EngineLog.Exception(exception);
}
