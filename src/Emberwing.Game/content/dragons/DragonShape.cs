using System.Numerics;

namespace Emberwing.Game.Content.Dragons;

/// <summary>How the end of a tail is shaped.</summary>
public enum TailEnd { Point, Spade, Club }

/// <summary>Proportions and colours of one dragon; sizes in world units, the feet at the root.</summary>
public sealed record DragonShape
{
    public required string Name { get; init; }
    public float BodyLength { get; init; } = 2.6f;
    public float BodyRadius { get; init; } = 0.7f;
    public float LegLength { get; init; } = 0.9f;
    public float LegRadius { get; init; } = 0.2f;
    public float NeckLength { get; init; } = 1.1f;
    /// <summary>Degrees the neck leans forward from upright; low enough that a flame from the mouth meets a wolf.</summary>
    public float NeckLean { get; init; } = 55;
    public Vector3 HeadSize { get; init; } = new(0.6f, 0.5f, 0.9f);
    public float TailLength { get; init; } = 2.6f;
    public TailEnd TailEnd { get; init; }
    /// <summary>Shoulder to wing tip; 0 for no wings.</summary>
    public float WingSpan { get; init; }
    /// <summary>Wings held folded along the back: a ground dragon's.</summary>
    public bool WingsFolded { get; init; }
    public float HornLength { get; init; } = 0.5f;
    /// <summary>Spikes along the back, 0 for a smooth back.</summary>
    public int Spikes { get; init; }
    public required Vector4 Scales { get; init; }
    public required Vector4 Belly { get; init; }
    public Vector4 Membrane { get; init; }
    public required Vector4 Horn { get; init; }
    public Vector4 Eyes { get; init; } = new(1f, 0.85f, 0.2f, 1);

    public bool HasWings => WingSpan > 0;
    /// <summary>Height of the body's centre above the feet.</summary>
    public float BodyHeight => LegLength + BodyRadius * 0.3f;
}
