namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>Plays an <see cref="AudioClip"/> with its own volume and pitch through a mixer group.
/// Playback time runs on real time, so pausing the world does not pause sound.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch a source plays at.</summary>
    public const float MinPitch = 0.5f;

    /// <summary>The highest pitch a source plays at.</summary>
    public const float MaxPitch = 2f;

    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private bool _paused;
    private double _startTime;
    private float _pausedPosition;
    private double _oneShotEnd = double.NegativeInfinity;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (1 normal, 2 an octave up); also shortens or lengthens the clip. Kept within 0.5..2, an octave either way, which every backend can play.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var position = Time;
            _pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, MinPitch, MaxPitch);
            if (_playing)
            {
                Time = position;
            }
        }
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the clip starts when the component is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer channel the source goes through (none: straight to the output).</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Whether <see cref="AudioListener.Volume"/> is ignored.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Distance fade setting; sound is 2D, so it has no audible effect.</summary>
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Whether the clip or a one-shot is sounding (not when paused).</summary>
    public bool IsPlaying => !_paused && (ClipSounding || Now < _oneShotEnd);

    /// <summary>Whether the source is paused.</summary>
    public bool IsPaused => _paused;

    /// <summary>Position in the clip in seconds.</summary>
    public float Time
    {
        get
        {
            if (_paused)
            {
                return _pausedPosition;
            }

            if (!_playing || Clip == null)
            {
                return 0f;
            }

            var position = (float)(Now - _startTime) * _pitch;
            return Loop && Clip.Length > 0f ? position % Clip.Length : Math.Min(position, Clip.Length);
        }
        set
        {
            var position = Math.Max(0f, value);
            if (_paused)
            {
                _pausedPosition = position;
            }
            else
            {
                _startTime = Now - position / _pitch;
            }
        }
    }

    /// <summary>The level a backend should use: volume, mixer gain and listener volume together.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute)
            {
                return 0f;
            }

            var gain = _volume * (OutputAudioMixerGroup?.Gain ?? 1f);
            return IgnoreListenerVolume ? gain : gain * AudioListener.Volume;
        }
    }

    private bool ClipSounding => _playing && Clip != null && (Loop || (Now - _startTime) * _pitch < Clip.Length);

    // Sound runs on the wall clock: neither the time scale nor the long-frame clamp stops it.
    private static double Now => ZombieBeanRodeo.Engine.Time.RealtimeSinceStartup;

    /// <summary>Starts the clip from the beginning (nothing without a clip).</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        AudioOutput.Backend.Stop(this);
        _paused = false;
        _playing = true;
        _startTime = Now;
        AudioOutput.Track(this);
        AudioOutput.Backend.Play(this);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of what the source plays; the source counts as playing until it ends.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _oneShotEnd = Math.Max(_oneShotEnd, Now + clip.Length / _pitch);
        AudioOutput.Track(this);
        AudioOutput.Backend.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the clip and any one-shots.</summary>
    public void Stop()
    {
        var wasActive = _playing || _paused || Now < _oneShotEnd;
        _playing = false;
        _paused = false;
        _oneShotEnd = double.NegativeInfinity;
        if (wasActive)
        {
            AudioOutput.Untrack(this);
            AudioOutput.Backend.Stop(this);
        }
    }

    /// <summary>Holds the clip at its current position.</summary>
    public void Pause()
    {
        if (_playing && !_paused)
        {
            _pausedPosition = Time;
            _paused = true;
            AudioOutput.Backend.SetPaused(this, true);
        }
    }

    /// <summary>Continues a paused clip.</summary>
    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            Time = _pausedPosition;
            AudioOutput.Backend.SetPaused(this, false);
        }
    }

    /// <summary>Ends a clip that has run out; true while the source still has something to play.</summary>
    internal bool UpdatePlayback()
    {
        if (_playing && !_paused && !ClipSounding)
        {
            _playing = false;
        }

        return _playing || _paused || Now < _oneShotEnd;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();
}
