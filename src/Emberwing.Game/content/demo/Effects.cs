/*
 * Makes ready-set emitters, a new one on each call, so a caller may change its own without
 * touching another's: the showroom's fireball takes the sparks but sets their rate to 0 and fires
 * them in bursts.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Demo;

/// <summary>Particle emitters tuned to look like fire, smoke and sparks; each aims along its object's forward axis.</summary>
public static class Effects
{
    /// <summary>
    /// At 70 a second for 0.75 s about 53 live at once, well under the cap of 140.
    /// </summary>
    public static ParticleEmitter Flame() => new()
    {
        Rate = 70, MaxParticles = 140, Lifetime = 0.75f, Speed = 1.3f, Spread = 14, EmitRadius = 0.15f,
        Gravity = new Vector3(0, 1.6f, 0), Drag = 0.8f, StartSize = 0.55f, EndSize = 0.12f,
        Colours = [new(1f, 0.95f, 0.7f, 1f), new(1f, 0.62f, 0.18f, 0.9f), new(0.85f, 0.22f, 0.05f, 0.6f), new(0.3f, 0.05f, 0f, 0f)],
        Blend = ParticleBlend.Additive,
    };

    /// <summary>
    /// The first colour has zero alpha, so smoke fades in as well as out.
    /// </summary>
    public static ParticleEmitter Smoke() => new()
    {
        Rate = 9, MaxParticles = 48, Lifetime = 3.2f, Speed = 0.8f, Spread = 12, EmitRadius = 0.15f,
        Gravity = new Vector3(0.25f, 0.25f, 0), Drag = 0.3f, StartSize = 0.35f, EndSize = 1.6f,
        Colours = [new(0.35f, 0.33f, 0.32f, 0f), new(0.4f, 0.38f, 0.36f, 0.45f), new(0.6f, 0.6f, 0.6f, 0f)],
        Blend = ParticleBlend.Alpha,
    };

    public static ParticleEmitter Sparks() => new()
    {
        Rate = 6, MaxParticles = 60, Lifetime = 1.2f, Speed = 2.6f, Spread = 30,
        Gravity = new Vector3(0, -1.2f, 0), Drag = 0.4f, StartSize = 0.09f, EndSize = 0.03f,
        Colours = [new(1f, 0.9f, 0.5f, 1f), new(1f, 0.5f, 0.1f, 0f)],
        Blend = ParticleBlend.Additive,
    };
}
