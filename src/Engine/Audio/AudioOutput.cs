namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>The audio backend in use and the sources that are sounding; a host installs the backend and calls <see cref="Refresh"/> each frame.</summary>
public static class AudioOutput
{
    private static readonly List<AudioSource> Active = new();

    static AudioOutput()
    {
        InstanceRegistry.Register(Reset);
    }

    /// <summary>The backend that plays sources; silent until a host installs one.</summary>
    public static IAudioBackend Backend { get; private set; } = SilentAudioBackend.Instance;

    /// <summary>Whether a real backend is installed (false when silent).</summary>
    public static bool IsAudible => Backend is not SilentAudioBackend;

    /// <summary>Sources that are playing or paused.</summary>
    public static IReadOnlyList<AudioSource> ActiveSources => Active;

    /// <summary>Installs the backend (null for silence).</summary>
    public static void Install(IAudioBackend? backend)
    {
        foreach (var source in Active)
        {
            Backend.Stop(source);
        }

        Backend = backend ?? SilentAudioBackend.Instance;
        foreach (var source in Active)
        {
            if (!source.IsPaused)
            {
                Backend.Play(source);
            }
        }
    }

    /// <summary>Drops sources that have finished and passes the current levels of the rest to the backend.</summary>
    public static void Refresh()
    {
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var source = Active[i];
            if (source.UpdatePlayback())
            {
                Backend.Refresh(source);
            }
            else
            {
                Active.RemoveAt(i);
                Backend.Stop(source);
            }
        }
    }

    internal static void Track(AudioSource source)
    {
        if (!Active.Contains(source))
        {
            Active.Add(source);
        }
    }

    internal static void Untrack(AudioSource source) => Active.Remove(source);

    private static void Reset()
    {
        foreach (var source in Active)
        {
            Backend.Stop(source);
        }

        Active.Clear();
        Backend = SilentAudioBackend.Instance;
    }
}
