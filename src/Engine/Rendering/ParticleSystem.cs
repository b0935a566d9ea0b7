using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// A small CPU particle emitter for bursts such as a cartoon explosion: <see cref="Play"/> emits
/// <see cref="BurstCount"/> particles (and <see cref="EmissionRate"/> a second for <see cref="Duration"/>)
/// from the object's position; particles fly out, fall with gravity, and change size and colour
/// over their life. Particles live in world space in a fixed array: a frame allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Gravity in world units a second squared for a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[64];
    private Random? _random;
    private int _count;
    private bool _playing;
    private bool _emitting;
    private bool _burstPending;
    private float _time;
    private float _emitAccumulator;
    private int _maxParticles = 64;

    /// <summary>The most particles alive at once; emissions beyond it are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            if (_particles.Length < _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
            }

            _count = Math.Min(_count, _maxParticles);
        }
    }

    /// <summary>Particles emitted at once when the system plays.</summary>
    public int BurstCount { get; set; } = 30;

    /// <summary>Particles a second emitted while the system plays (0: burst only).</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds the system emits after <see cref="Play"/> (and the length of one loop).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts over (burst included) when <see cref="Duration"/> has passed.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays when the component is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Simulates on unscaled time, so it runs while the world is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = new(0.5f, 1f);

    /// <summary>Speed at birth in world units a second, in a random direction within <see cref="SpreadAngle"/>.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 5f);

    /// <summary>Size at birth in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.4f);

    /// <summary>Rotation at birth in degrees.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Rotation speed in degrees a second.</summary>
    public FloatRange AngularVelocity { get; set; } = FloatRange.Constant(0f);

    /// <summary>Size multiplier at birth; it goes linearly to <see cref="EndSizeMultiplier"/> at death.</summary>
    public float StartSizeMultiplier { get; set; } = 1f;

    /// <summary>Size multiplier at death.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Colour at birth; it goes linearly to <see cref="EndColor"/> at death.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplier of <see cref="Gravity"/> pulling particles down (0: none).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Radius of the disc around the position where particles are born.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Direction of emission in degrees (0 is +x, 90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>The picture of each particle; a solid square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Whether the system is still emitting.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting: the burst comes out on the next update, where the object then is.</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _burstPending = true;
        _time = 0f;
        _emitAccumulator = 0f;
    }

    /// <summary>Stops emitting; <paramref name="clear"/> also removes the live particles.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _burstPending = false;
        _playing = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now from the object's position.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var center = new Vector2(origin.X, origin.Y);
        for (var i = 0; i < count && _count < _maxParticles; i++)
        {
            _particles[_count++] = Spawn(center);
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        // Its own sequence, seeded from the shared source, so particles stay reproducible under a seed.
        _random = new Random(EngineRuntime.Current.Random.Next());
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds: ages, moves and emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime < 0f || float.IsNaN(deltaTime))
        {
            return;
        }

        var fall = GravityModifier * Gravity * deltaTime;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order among particles does not matter; swap the last one in.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity.Y -= fall;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.AngularVelocity * deltaTime;
        }

        if (_burstPending)
        {
            _burstPending = false;
            Emit(BurstCount);
        }

        if (_emitting)
        {
            if (EmissionRate > 0f)
            {
                _emitAccumulator += EmissionRate * deltaTime;
                var whole = (int)_emitAccumulator;
                _emitAccumulator -= whole;
                Emit(whole);
            }

            _time += deltaTime;
            if (_time >= Duration)
            {
                if (Loop)
                {
                    _time -= Duration;
                    _burstPending = true;
                }
                else
                {
                    _emitting = false;
                }
            }
        }

        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    /// <inheritdoc />
    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    internal override bool Collect(List<DrawCommand> world, in ViewRect view)
    {
        var visible = false;
        var kind = Sprite != null ? DrawKind.Sprite : DrawKind.Quad;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.NormalizedAge;
            var size = p.StartSize * (StartSizeMultiplier + (EndSizeMultiplier - StartSizeMultiplier) * t);
            if (size <= 0f)
            {
                continue;
            }

            var transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f)
                * Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(p.Rotation * DegreesToRadians)
                * Matrix3x2.CreateTranslation(p.Position);
            var half = new Vector2(size * 0.75f);
            if (!view.Overlaps(p.Position - half, p.Position + half))
            {
                continue;
            }

            var color = Color.LerpUnclamped(StartColor, EndColor, t);
            if (color.A <= 0f)
            {
                continue;
            }

            world.Add(new DrawCommand
            {
                Kind = kind,
                Sprite = Sprite,
                Transform = transform,
                Color = color,
                FillAmount = 1f,
                UvRect = SpriteRenderer.FullUv,
            });
            visible = true;
        }

        return visible;
    }

    private Particle Spawn(Vector2 center)
    {
        var random = _random ??= new Random(EngineRuntime.Current.Random.Next());
        var angle = (Direction + ((float)random.NextDouble() - 0.5f) * SpreadAngle) * DegreesToRadians;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            // Square root keeps births evenly spread over the disc, not bunched at its centre.
            var r = ShapeRadius * MathF.Sqrt((float)random.NextDouble());
            var a = (float)random.NextDouble() * MathF.Tau;
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return new Particle
        {
            Position = center + offset,
            Velocity = direction * StartSpeed.Sample(random),
            Lifetime = Math.Max(0.001f, StartLifetime.Sample(random)),
            StartSize = StartSize.Sample(random),
            Rotation = StartRotation.Sample(random),
            AngularVelocity = AngularVelocity.Sample(random),
        };
    }
}
