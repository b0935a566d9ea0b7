using System.Reflection;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo;

/// <summary>Opens the files of <c>--record</c> and <c>--replay</c> at start, so a path that cannot be used is refused before the game runs.</summary>
internal static class SessionFiles
{
    /// <summary>The program's version with its commit: a session replays only on the build that recorded it.</summary>
    public static string Build =>
        typeof(SessionFiles).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Opens the recording; null (after a message) when the file cannot be written.</summary>
    public static SessionRecorder? OpenRecorder(LaunchOptions options, TextWriter error)
    {
        try
        {
            return new SessionRecorder(options.RecordPath!, new SessionHeader
            {
                Seed = options.Seed ?? 0,
                BuildType = options.Build,
                Build = Build,
                ContentVersion = ContentVersion.Current(),
                Autoplay = options.Autoplay,
                AdServer = options.AdServer,
                AutoplayAge = options.AutoplayAge,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"--record {options.RecordPath} cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the recording and checks it belongs to this build and content; null (after a message) when it cannot be played.</summary>
    public static SessionPlayback? OpenPlayback(string path, TextWriter error)
    {
        SessionPlayback playback;
        try
        {
            playback = SessionPlayback.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            error.WriteLine($"--replay {path} cannot be played: {e.Message}");
            return null;
        }

        var header = playback.Header;
        var content = ContentVersion.Current();
        if (header.Build != Build || header.ContentVersion != content)
        {
            error.WriteLine($"--replay {path} was recorded with build {header.Build} and content {header.ContentVersion};");
            error.WriteLine($"this is build {Build} with content {content}, so it would not play the same.");
            return null;
        }

        return playback;
    }
}
