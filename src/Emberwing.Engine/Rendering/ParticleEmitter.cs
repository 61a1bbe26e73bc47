using System.Numerics;

namespace Emberwing.Engine;

public enum ParticleBlend
{
    /// <summary>Covers what is behind by its alpha: smoke, dust, splashes.</summary>
    Alpha,
    /// <summary>Adds its light to what is behind: flames, sparks, glows.</summary>
    Additive,
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>This particle's share of the emitter's size, for variety.</summary>
    public float Scale;

    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}

/// <summary>
/// Billboard particles born at its object (in a small sphere), sent along its forward axis within a cone,
/// pulled by gravity and slowed by drag, growing and changing colour over their life. At most
/// <see cref="MaxParticles"/> live at once; a full pool skips new births. Simulated on scaled time without allocating.
/// </summary>
public sealed class ParticleEmitter : Component
{
    Particle[] pool = [];
    int count;
    float owed;

    /// <summary>Births per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 20;
    public bool Emitting { get; set; } = true;
    /// <summary>Particles born at once when the emitter starts.</summary>
    public int BurstOnStart { get; set; }
    public int MaxParticles { get; set; } = 128;
    /// <summary>Seconds; each particle lives between 70 % and 100 % of it.</summary>
    public float Lifetime { get; set; } = 1;
    public float Speed { get; set; } = 2;
    /// <summary>Half-angle of the cone of directions around the forward axis, in degrees (180: every way).</summary>
    public float Spread { get; set; } = 20;
    /// <summary>Radius of the sphere where particles are born.</summary>
    public float EmitRadius { get; set; }
    /// <summary>World units per second squared.</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; }
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.1f;
    /// <summary>Colours over life, evenly spaced from birth to death (RGBA 0..1).</summary>
    public Vector4[] Colours { get; set; } = [Vector4.One, new(1, 1, 1, 0)];
    public ParticleBlend Blend { get; set; } = ParticleBlend.Additive;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);
    public int Count => count;

    protected internal override void OnStarted()
    {
        if (BurstOnStart > 0) Burst(BurstOnStart);
    }

    protected internal override void OnFrame() => Step(World.Time.Delta);

    protected internal override void OnDisabled()
    {
        count = 0;
        owed = 0;
    }

    public void Burst(int particles)
    {
        EnsurePool();
        for (var i = 0; i < particles && count < pool.Length; i++) Spawn();
    }

    public void Clear() => count = 0;

    public Vector4 ColourAt(float life)
    {
        var stops = Colours;
        if (stops.Length == 0) return Vector4.One;
        if (stops.Length == 1) return stops[0];
        var x = Math.Clamp(life, 0, 1) * (stops.Length - 1);
        var i = Math.Min((int)x, stops.Length - 2);
        return Vector4.Lerp(stops[i], stops[i + 1], x - i);
    }

    public float SizeAt(float life) => StartSize + (EndSize - StartSize) * Math.Clamp(life, 0, 1);

    void Step(float dt)
    {
        if (dt <= 0) return;
        EnsurePool();
        var slow = Math.Max(0, 1 - Drag * dt);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * slow;
            p.Position += p.Velocity * dt;
        }
        if (!Emitting || Rate <= 0) return;
        owed += Rate * dt;
        for (; owed >= 1; owed--)
            if (count < pool.Length) Spawn();
    }

    void EnsurePool()
    {
        var size = Math.Max(0, MaxParticles);
        if (pool.Length == size) return;
        var grown = new Particle[size];
        count = Math.Min(count, size);
        Array.Copy(pool, grown, count);
        pool = grown;
    }

    void Spawn()
    {
        var random = World.Random;
        var t = Transform;
        var offset = EmitRadius > 0 ? InsideSphere(random) * EmitRadius : Vector3.Zero;
        pool[count++] = new Particle
        {
            Position = t.Position + offset,
            Velocity = t.TransformDirection(InCone(random, Spread)) * Speed * (0.75f + 0.5f * random.NextSingle()),
            Lifetime = Math.Max(1e-3f, Lifetime * (0.7f + 0.3f * random.NextSingle())),
            Scale = 0.75f + 0.5f * random.NextSingle(),
        };
    }

    /// <summary>A unit direction within <paramref name="degrees"/> of +Z, spread evenly over the cap.</summary>
    static Vector3 InCone(Random random, float degrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(degrees, 0, 180) * MathF.PI / 180);
        var z = 1 - random.NextSingle() * (1 - cosMax);
        var r = MathF.Sqrt(Math.Max(0, 1 - z * z));
        var (s, c) = MathF.SinCos(random.NextSingle() * 2 * MathF.PI);
        return new Vector3(r * c, r * s, z);
    }

    static Vector3 InsideSphere(Random random)
    {
        var d = InCone(random, 180);
        return d * MathF.Cbrt(random.NextSingle());
    }
}
