/*
 * Checks how a ParticleEmitter fills its pool, ages and moves its particles, and blends their
 * colour and size. The Emitter helper puts an emitter in a headless world, and the tests advance
 * that world through the host before reading Count or Particles. The colour and size test needs no
 * world, since ColourAt and SizeAt work from the settings alone.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    static (HeadlessHost Host, ParticleEmitter Emitter) Emitter(ParticleEmitter emitter)
    {
        var host = Scenes.Run(w => w.Create("emitter").Add(emitter));
        return (host, emitter);
    }

    [Theory]
    // births per second, burst at start, pool size
    [InlineData(0, 500, 32)]
    [InlineData(10000, 0, 32)]
    [InlineData(10000, 500, 1)]
    public void Live_particles_never_exceed_the_pool(float rate, int burst, int pool)
    {
        var (host, emitter) = Emitter(new ParticleEmitter { Rate = rate, BurstOnStart = burst, MaxParticles = pool, Lifetime = 5 });

        for (var frame = 0; frame < 60; frame++)
        {
            host.Frame();
            emitter.Burst(50);
            Assert.InRange(emitter.Count, 0, pool);
        }
        // The count can be exact because each Burst(50) asks for more than the largest pool, 32,
        // and comes right before the check.
        Assert.Equal(pool, emitter.Count);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_once_emitting_stops()
    {
        var (host, emitter) = Emitter(new ParticleEmitter { Rate = 50, Lifetime = 0.5f });
        host.Seconds(1);
        Assert.True(emitter.Count > 0);

        emitter.Emitting = false;
        // The youngest particle was born before emitting stopped, so after 0.5 seconds it has
        // reached the full lifetime of 0.5 and must be gone.
        host.Seconds(0.5);

        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Particles_leave_the_emitter_within_its_cone_and_fall_with_gravity()
    {
        var (host, emitter) = Emitter(new ParticleEmitter
        {
            Rate = 0, BurstOnStart = 40, Speed = 4, Spread = 10, Gravity = new Vector3(0, -20, 0), Lifetime = 10,
        });
        host.Frame();
        // Gravity has already changed Y, so only the horizontal direction is compared. The cosine
        // of 10 degrees is 0.985, just above the limit.
        foreach (var p in emitter.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity with { Y = 0 }), Axes.Forward) > 0.98f);

        host.Seconds(1);

        // A particle starts upward at no more than 4 * sin 10° = 0.7, and gravity takes 20 off
        // that in a second.
        foreach (var p in emitter.Particles) Assert.True(p.Position.Y < 0 && p.Velocity.Y < 0);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_through_its_life()
    {
        var emitter = new ParticleEmitter
        {
            StartSize = 1, EndSize = 3,
            Colours = [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 0)],
        };

        Assert.Equal(new Vector4(1, 0, 0, 1), emitter.ColourAt(0));
        // Three colours sit at 0, 0.5 and 1 of the life, so 0.25 is halfway from the first to the
        // second.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 1), emitter.ColourAt(0.25f));
        Assert.Equal(new Vector4(0, 0, 1, 0), emitter.ColourAt(1));
        Assert.Equal(2, emitter.SizeAt(0.5f));
    }
}
