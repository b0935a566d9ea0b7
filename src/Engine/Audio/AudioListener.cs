namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>The ears of the scene; its class-wide volume scales every source that does not ignore it.</summary>
public sealed class AudioListener : Component
{
    private static float _volume = 1f;

    static AudioListener()
    {
        InstanceRegistry.Register(() => _volume = 1f);
    }

    /// <summary>Master volume 0..1 for all sources that listen to it.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }
}
