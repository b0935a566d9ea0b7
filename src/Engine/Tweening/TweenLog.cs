namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Where the tween library reports misuse and failing callbacks.</summary>
internal static class TweenLog
{
    public static void Error(string message) => Console.Error.WriteLine(message);

    public static void Exception(Exception exception) => Console.Error.WriteLine(exception);
}
