/*
 * Checks how a particle system emits, ages, draws and stops, by stepping frames through a rig's
 * host and reading the system's counts and flags. The tests build a new RenderRig, take a system
 * from MakeBurst and override the settings they are about. Play only arms the system, whose
 * particles appear with the next stepped frame, while Emit adds them at once. Emitting and playing
 * are separate states: after the duration ends, a system plays on until its last particle dies,
 * whereas Stop ends playing immediately.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Constant ranges make the outcome predictable, and a lifetime (0.5 s) longer than the
    /// duration (0.1 s) leaves a stretch where emission is over but particles live. The system is
    /// returned unplayed, so the caller must call Play or Emit.
    /// </summary>
    private static ParticleSystem MakeBurst(RenderRig rig, Vector3 position)
    {
        var obj = new SceneObject("burst");
        obj.Transform.Position = position;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.BurstCount = 20;
        particles.StartLifetime = FloatRange.Constant(0.5f);
        particles.StartSpeed = FloatRange.Constant(2f);
        particles.StartSize = FloatRange.Constant(0.4f);
        particles.Duration = 0.1f;
        return particles;
    }

    [Fact]
    public void PlayBurstsWhereTheObjectIsAndStopsPlayingWhenTheLastParticleDies()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, new Vector3(1f, 1f, 0f));
        rig.Host.Step();
        Assert.False(particles.IsPlaying);
        Assert.Equal(0, particles.ParticleCount);

        particles.Play();
        // Moving between Play and the next frame proves that the burst takes its position when it
        // is emitted, not when Play is called.
        particles.Transform.Position = new Vector3(2f, -1f, 0f);
        Assert.True(particles.IsPlaying);
        rig.Host.Step();
        Assert.Equal(20, particles.ParticleCount);
        Assert.All(particles.Particles.ToArray(), p => Assert.Equal(new Vector2(2f, -1f), p.Position));
        rig.Host.Step();
        // One frame of flight at 2 units a second from the place it was moved to.
        Assert.All(particles.Particles.ToArray(), p => Assert.Equal(2f / 60f, Vector2.Distance(p.Position, new Vector2(2f, -1f)), 3));

        // The particles are now about 0.45 s old, past the 0.1 s duration but within their 0.5 s
        // life. The next 0.1 s takes them beyond it.
        rig.Host.StepSeconds(0.43);
        Assert.True(particles.IsPlaying);
        Assert.Equal(20, particles.ParticleCount);
        rig.Host.StepSeconds(0.1);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void StopEndsPlayingAndClearRemovesParticles()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.Play();
        rig.Host.Step();
        particles.Stop();
        Assert.False(particles.IsPlaying);
        Assert.Equal(20, particles.ParticleCount);
        rig.Host.Step();
        Assert.Equal(20, particles.ParticleCount);
        Assert.False(particles.IsPlaying);

        particles.Stop(clear: true);
        Assert.Equal(0, particles.ParticleCount);

        particles.Play();
        // Stopping before a frame has run cancels the pending burst, hence 0 particles and not 20.
        particles.Stop();
        rig.Host.Step();
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void EmitIsCappedByMaxParticles()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.MaxParticles = 25;
        particles.Emit(10);
        // Only 15 of these 30 fit beside the first 10.
        particles.Emit(30);
        Assert.Equal(25, particles.ParticleCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void GravitySizeAndColourChangeOverLife()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.StartSpeed = FloatRange.Constant(0f);
        particles.GravityModifier = 1f;
        particles.StartLifetime = FloatRange.Constant(1f);
        particles.StartSizeMultiplier = 1f;
        particles.EndSizeMultiplier = 0f;
        particles.StartColor = new Color(1f, 1f, 1f, 1f);
        particles.EndColor = new Color(1f, 0f, 0f, 0f);
        particles.Emit(1);
        rig.Host.StepSeconds(0.5);

        var p = particles.Particles[0];
        // The start speed is zero, so gravity alone gives this velocity after half a second.
        Assert.Equal(-ParticleSystem.Gravity * 0.5f, p.Velocity.Y, 2);
        Assert.True(p.Position.Y < -1f, $"fell to {p.Position.Y}");

        var command = Assert.Single(rig.DrawList.World);
        Assert.Equal(DrawKind.Quad, command.Kind);
        // The transform maps a unit square onto the quad, so the length of its transformed x edge
        // is the drawn width, about 0.2 at half life.
        var width = Vector2.Distance(Vector2.Transform(Vector2.Zero, command.Transform), Vector2.Transform(Vector2.UnitX, command.Transform));
        Assert.Equal(0.4f * (1f - p.NormalizedAge), width, 3);
        Assert.Equal(1f - p.NormalizedAge, command.Color.A, 3);
        Assert.Equal(1f - p.NormalizedAge, command.Color.G, 3);
    }

    [Fact]
    public void LoopingSystemBurstsAgainEachDuration()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.Loop = true;
        particles.Duration = 0.25f;
        particles.StartLifetime = FloatRange.Constant(10f);
        particles.MaxParticles = 100;
        particles.Play();
        rig.Host.StepSeconds(0.6);
        // Bursts at about 0, 0.25 and 0.5 s give 3 x 20. The 10 s lifetime and the cap of 100 keep
        // them all in the count.
        Assert.Equal(60, particles.ParticleCount);
        Assert.True(particles.IsEmitting);
    }

    [Fact]
    public void EmissionRateSpreadsParticlesOverTheDuration()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.BurstCount = 0;
        particles.EmissionRate = 30f;
        particles.Duration = 1f;
        particles.StartLifetime = FloatRange.Constant(5f);
        particles.Play();
        rig.Host.StepSeconds(2.0);
        // 30 a second for 1 s, give or take one for frame rounding; the second half of the run
        // must add none.
        Assert.InRange(particles.ParticleCount, 29, 31);
        Assert.False(particles.IsEmitting);
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void SameSeedSameParticles()
    {
        Vector2 FirstVelocity()
        {
            var rig = new RenderRig();
            var particles = MakeBurst(rig, Vector3.Zero);
            particles.StartSpeed = new FloatRange(1f, 5f);
            particles.Emit(1);
            return particles.Particles[0].Velocity;
        }

        Assert.Equal(FirstVelocity(), FirstVelocity());
    }

    [Fact]
    public void DeactivatingTheObjectClearsTheSystem()
    {
        var rig = new RenderRig();
        var particles = MakeBurst(rig, Vector3.Zero);
        particles.Play();
        rig.Host.Step();
        particles.SceneObject.SetActive(false);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsPlaying);
    }
}
