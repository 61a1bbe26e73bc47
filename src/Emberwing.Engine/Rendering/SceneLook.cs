using System.Numerics;

namespace Emberwing.Engine;

/// <summary>The light and air of a scene: one sun, ambient light from the sky, fog and the sky's gradient. One per scene; without one, these defaults.</summary>
public sealed class SceneLook : Component
{
    Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));

    /// <summary>The way the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : sunDirection;
    }

    public Vector3 SunColour { get; set; } = new(1.0f, 0.93f, 0.8f);
    /// <summary>Light from the sky on faces that look up; faces that look down get a darker share.</summary>
    public Vector3 AmbientColour { get; set; } = new(0.45f, 0.52f, 0.62f);
    public Vector3 FogColour { get; set; } = new(0.72f, 0.8f, 0.88f);
    /// <summary>Per world unit; 0 is clear air.</summary>
    public float FogDensity { get; set; } = 0.012f;
    public Vector3 SkyTop { get; set; } = new(0.3f, 0.5f, 0.82f);
    public Vector3 SkyHorizon { get; set; } = new(0.75f, 0.83f, 0.9f);
}
