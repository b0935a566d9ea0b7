/*
 * Advances, emits and draws a system's particles, which sit packed in the first _count slots of
 * _particles. Each frame Update hands Simulate a scaled or unscaled time step; living particles
 * are advanced first and new ones emitted after, so newborns are not moved until the next step.
 * Spawn builds one particle with randomised motion and size, and Collect turns those in view into
 * world draw commands without changing them. Emission can end before playback does: _playing is
 * cleared here only once emission has stopped and no particle is left.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds: ages, moves and emits.</summary>
    public void Simulate(float deltaTime)
    {
        // Zero passes, so a pending burst still fires on a step that takes no time.
        if (deltaTime < 0f || float.IsNaN(deltaTime))
        {
            return;
        }

        var fall = GravityModifier * Gravity * deltaTime;
        // Walking down means the particle swapped in from the end has already been advanced this
        // step, so none is skipped or aged twice.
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
                // The fraction carries over between steps: at 10 a second and steps of 0.016 s,
                // six steps emit none, then the seventh reaches 1.12, emits one and keeps 0.12.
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
                    // Keeping the overshoot stops cycles from drifting; the new cycle's burst goes
                    // out on the next step.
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
            // Three quarters of the size covers the square at any rotation, since its half
            // diagonal is about 0.707 of the size.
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
        // The spread is centred on Direction: 90 with a SpreadAngle of 30 gives 75 up to 105
        // degrees.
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
