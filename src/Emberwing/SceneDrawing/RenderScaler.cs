namespace Emberwing.App;

/// <summary>
/// The 3D scene's resolution as a share of the window's width and height: fixed, or automatic, lowered when the
/// frames' work runs over a sixtieth of a second and raised again, a step at a time, while it has room to spare.
/// </summary>
public sealed class RenderScaler
{
    /// <summary>The lowest a fixed setting may ask for.</summary>
    public const float Lowest = 0.25f;
    /// <summary>The lowest the automatic scale goes: below it the scene blurs too much to aim by.</summary>
    public const float AutoLowest = 0.5f;
    const float Step = 0.05f;
    const double Budget = 1.0 / 60;
    const double TooSlow = Budget * 0.92;
    const double Roomy = Budget * 0.68;
    // A frame this long is a stall (a scene load, the machine swapping), not a measure of the scene.
    const double Stall = 0.25;
    const int WindowFrames = 20;
    const int FirstHold = 2, LongestHold = 32;

    readonly double[] window = new double[WindowFrames];
    int filled;
    int roomyWindows;
    int hold = FirstHold;
    bool justRaised;

    public RenderScaler(float? fixedScale)
    {
        Automatic = fixedScale == null;
        Scale = LowestReached = fixedScale ?? 1;
    }

    public bool Automatic { get; }
    public float Scale { get; private set; }
    public float LowestReached { get; private set; }
    /// <summary>The median work of the last full window of frames, in seconds.</summary>
    public double MedianWork { get; private set; }

    /// <summary>One frame's work, from the end of the last frame to the end of this one's drawing; true when the scale changes.</summary>
    public bool Feed(double workSeconds)
    {
        if (!Automatic || workSeconds is <= 0 or > Stall) return false;
        window[filled++] = workSeconds;
        if (filled < WindowFrames) return false;
        filled = 0;
        Array.Sort(window);
        MedianWork = (window[WindowFrames / 2 - 1] + window[WindowFrames / 2]) / 2;
        var was = Scale;
        if (MedianWork > TooSlow) Lower();
        else if (MedianWork < Roomy) Raise();
        else
        {
            roomyWindows = 0;
            justRaised = false;
        }
        LowestReached = Math.Min(LowestReached, Scale);
        return Scale != was;
    }

    /// <summary>Pixels cost in proportion to the scale squared: aim at the budget in one move, by one step at least.</summary>
    void Lower()
    {
        // A rise that did not hold: wait longer before the next.
        hold = justRaised ? Math.Min(hold * 2, LongestHold) : hold;
        justRaised = false;
        roomyWindows = 0;
        var aim = Scale * MathF.Sqrt((float)(TooSlow * 0.9 / MedianWork));
        var steps = Math.Clamp((int)MathF.Ceiling((Scale - aim) / Step - 0.001f), 1, 5);
        Scale = Math.Max(AutoLowest, Snap(Scale - steps * Step));
    }

    void Raise()
    {
        if (justRaised) hold = FirstHold;
        justRaised = false;
        if (Scale >= 1 || ++roomyWindows < hold) return;
        roomyWindows = 0;
        Scale = Math.Min(1, Snap(Scale + Step));
        justRaised = true;
    }

    static float Snap(float scale) => MathF.Round(scale / Step) * Step;
}
