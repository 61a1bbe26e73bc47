using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// Carries a breathed flame to where it lands: once it reaches the ground it stops there, bursts, and burns on the
/// spot until it goes out, instead of flying on under the ground.
/// </summary>
public class FlameFlight : Component
{
    /// <summary>Ground height at (x, z); without it the flame flies on.</summary>
    public Func<float, float, float>? groundAt;
    /// <summary>Thrown out once, where the flame lands.</summary>
    public ParticleEmitter? burst;
    public int burstParticles = 40;

    /// <summary>Whether the flame has come down on the ground.</summary>
    public bool landed;

    protected override void OnFrame()
    {
        if (landed || groundAt == null) return;
        var at = Transform.Position;
        var ground = groundAt(at.X, at.Z);
        if (at.Y > ground) return;
        landed = true;
        Transform.Position = at with { Y = ground };
        if (Get<RigidBody>() is { } body) body.Velocity = Vector3.Zero;
        if (burst == null) return;
        burst.Transform.Rotation = Rotations.Look(Axes.Up, Axes.Forward);
        burst.Burst(burstParticles);
    }
}
