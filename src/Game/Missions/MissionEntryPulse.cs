namespace ZombieBeanRodeo.Game.Missions;

/// <summary>Pulses a mission entry's note (tap to claim): a small grow and shrink, then a pause, over and over.</summary>
public sealed class MissionEntryPulse : Component
{
    private Vector3 _sourceScale = Vector3.One;
    private Sequence? _sequence;

    /// <summary>How far the note grows, as a factor on x and y.</summary>
    public Vector2 AnimationScale { get; set; } = new(1.04f, 1.04f);

    /// <summary>Seconds of the grow and of the shrink.</summary>
    public float Duration { get; set; } = 0.35f;

    /// <summary>Seconds of rest between two pulses.</summary>
    public float NextAnimationDelay { get; set; } = 0.3f;

    /// <summary>Whether the note is pulsing.</summary>
    public bool Animating => _sequence is { IsActive: true };

    /// <summary>Starts pulsing from the note's own scale.</summary>
    public void StartAnimation()
    {
        StopAnimation();
        _sequence = Sequence.Create()
            .SetTarget(Transform)
            .Append(Transform.TweenScale(new Vector3(AnimationScale, _sourceScale.Z), Duration))
            .Append(Transform.TweenScale(_sourceScale, Duration))
            .AppendInterval(NextAnimationDelay)
            .SetLoops(-1);
    }

    /// <summary>Stops pulsing and puts the note back at its own scale.</summary>
    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
        Transform.LocalScale = _sourceScale;
    }

    /// <inheritdoc />
    protected override void Awake() => _sourceScale = Transform.LocalScale;

    /// <inheritdoc />
    protected override void OnDisable() => StopAnimation();
}
