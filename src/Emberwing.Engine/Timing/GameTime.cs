namespace Emberwing.Engine;

/// <summary>The frame clock: real time, scaled time (real times the scale) and the frame count.</summary>
public sealed class GameTime
{
    /// <summary>A frame never counts for more than this, so a stall cannot throw things through walls.</summary>
    public const float MaxFrameSeconds = 0.1f;

    float scale = 1f;

    public float Scale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>A modal overlay shows: scaled time stands still whatever the scale; real time goes on.</summary>
    public bool Held { get; private set; }

    /// <summary>Scaled seconds of this frame.</summary>
    public float Delta { get; private set; }
    /// <summary>Real seconds of this frame (clamped).</summary>
    public float RealDelta { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double Now { get; private set; }
    /// <summary>Real seconds since the world began.</summary>
    public double RealNow { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float realSeconds, bool held = false)
    {
        Held = held;
        RealDelta = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0, 0, MaxFrameSeconds);
        Delta = held ? 0 : RealDelta * scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }
}
