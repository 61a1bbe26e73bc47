namespace Emberwing.Engine;

/// <summary>A dark soft disc on the ground under its object, fading as the object rises.</summary>
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.6f;
    /// <summary>0 (none) to 1 (black) at the centre, with the object on the ground.</summary>
    public float Darkness { get; set; } = 0.45f;
    /// <summary>Ground height at (x, z); without it the disc lies at the object's own height.</summary>
    public Func<float, float, float>? Ground { get; set; }

    /// <summary>Where the disc lies and how dark it is, after the object's height above the ground.</summary>
    public (System.Numerics.Vector3 Centre, float Darkness) Placement()
    {
        var p = Transform.Position;
        var ground = Ground?.Invoke(p.X, p.Z) ?? p.Y;
        var above = Math.Max(0, p.Y - ground);
        var fade = Math.Clamp(1 - above / (Radius * 10), 0, 1);
        return (new(p.X, ground + 0.03f, p.Z), Darkness * fade);
    }
}
