namespace Emberwing.Engine;

/// <summary>What a clip does when its time reaches the end.</summary>
public enum ClipMode
{
    /// <summary>Starts over.</summary>
    Loop,
    /// <summary>Stops and lets go of its children.</summary>
    Once,
    /// <summary>Keeps playing its last frame.</summary>
    HoldLast,
}

/// <summary>One clip as one clip set plays it: layer, mode, time, speed, weight and whether it plays.</summary>
public sealed class ClipState
{
    float weight;
    float fadeTarget;
    float fadeRate;

    internal ClipState(Clip clip)
    {
        Clip = clip;
        Mode = clip.Mode;
    }

    public Clip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Higher layers override lower ones, by their weight.</summary>
    public int Layer { get; set; }
    public ClipMode Mode { get; set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>0 to 1: how much of the pose this clip gives; setting it ends a fade.</summary>
    public float Weight
    {
        get => weight;
        set { weight = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); fadeRate = 0; }
    }
    public bool Playing { get; private set; }

    internal bool Fading => fadeRate > 0;
    /// <summary>The children its clip's targets name, in target order; null where no such child exists.</summary>
    internal ClipBinding?[]? Bindings { get; set; }

    internal void Start(float weight)
    {
        if (!Playing) Time = 0;
        Playing = true;
        Weight = weight;
    }

    internal void Stop()
    {
        Playing = false;
        Weight = 0;
        Time = 0;
    }

    /// <summary>Moves the weight to <paramref name="target"/> in even steps over <paramref name="seconds"/>.</summary>
    internal void FadeTo(float target, float seconds)
    {
        if (!(seconds > 0) || weight == target)
        {
            if (target == 0) Stop();
            else Weight = target;
            return;
        }
        fadeTarget = target;
        fadeRate = MathF.Abs(target - weight) / seconds;
    }

    /// <summary>Advances time and fade; a clip whose weight fades to 0 or that plays once past its end stops.</summary>
    internal void Advance(float dt)
    {
        if (!Playing) return;
        if (Fading)
        {
            var step = fadeRate * dt;
            if (MathF.Abs(fadeTarget - weight) > step) weight += MathF.CopySign(step, fadeTarget - weight);
            else
            {
                Weight = fadeTarget;
                if (weight == 0) { Stop(); return; }
            }
        }
        Time += dt * Speed;
        if (Time >= 0 && Time < Length) return;
        switch (Mode)
        {
            case ClipMode.Loop:
                Time %= Length;
                if (Time < 0) Time += Length;
                break;
            case ClipMode.HoldLast: Time = Math.Clamp(Time, 0, Length); break;
            default: Stop(); break;
        }
    }

    internal ClipState CopyOf() => new(Clip)
    {
        Layer = Layer, Mode = Mode, Time = Time, Speed = Speed, Playing = Playing,
        weight = weight, fadeTarget = fadeTarget, fadeRate = fadeRate,
    };

    public override string ToString() => Name;
}
