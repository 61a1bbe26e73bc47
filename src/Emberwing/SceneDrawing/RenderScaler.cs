namespace Emberwing.App;

/// <summary>
/// The 3D scene's resolution as a share of the window's width and height: fixed, or automatic, lowered when the
/// frames run clearly over a sixtieth of a second and raised again, a step at a time, while they keep up. A lower
/// scale that does not make the frames faster is taken back: drawing the scene apart and stretching it costs
/// something too, and where the pixels are not what is slow that cost is all it brings.
/// </summary>
public sealed class RenderScaler
{
    /// <summary>The lowest a fixed setting may ask for.</summary>
    public const float Lowest = 0.25f;
    /// <summary>The lowest the automatic scale goes: below it the scene blurs too much to aim by.</summary>
    public const float AutoLowest = 0.5f;
    const float Step = 0.05f;
    const double Budget = 1.0 / 60;
    // Whole frames, the wait for the display included: with vsync a frame that keeps up takes the budget itself.
    const double TooSlow = Budget * 1.1;
    const double KeepsUp = Budget * 1.03;
    // A lower scale must take this share off the frames, or it goes back.
    const double Gain = 0.05;
    // A frame this long is a stall (a scene load, the machine swapping), not a measure of the scene.
    const double Stall = 0.25;
    const int WindowFrames = 20;
    const int FirstHold = 2, LongestHold = 32;

    readonly double[] window = new double[WindowFrames];
    int filled;
    int roomyWindows;
    int hold = FirstHold;
    bool justRaised;
    // After a move down: the scale and the frames before it, to judge the move by the next window.
    (float Scale, double Frame)? lowered;
    int lowerHold = FirstHold, lowerWait;

    public RenderScaler(float? fixedScale)
    {
        Automatic = fixedScale == null;
        Scale = LowestReached = fixedScale ?? 1;
    }

    public bool Automatic { get; }
    public float Scale { get; private set; }
    public float LowestReached { get; private set; }
    /// <summary>The median of the last full window of frames, in seconds.</summary>
    public double MedianFrame { get; private set; }

    /// <summary>One whole frame, from one picture shown to the next; true when the scale changes.</summary>
    public bool Feed(double frameSeconds)
    {
        if (!Automatic || frameSeconds is <= 0 or > Stall) return false;
        window[filled++] = frameSeconds;
        if (filled < WindowFrames) return false;
        filled = 0;
        Array.Sort(window);
        MedianFrame = (window[WindowFrames / 2 - 1] + window[WindowFrames / 2]) / 2;
        var was = Scale;
        if (lowered is { } before && MedianFrame > before.Frame * (1 - Gain)) TakeBack(before.Scale);
        else if (MedianFrame > TooSlow) Lower();
        else if (MedianFrame < KeepsUp) Raise();
        else
        {
            roomyWindows = 0;
            justRaised = false;
        }
        if (Scale == was) lowered = null;
        LowestReached = Math.Min(LowestReached, Scale);
        return Scale != was;
    }

    /// <summary>Pixels cost in proportion to the scale squared: aim at the budget in one move, by one step at least.</summary>
    void Lower()
    {
        if (lowerWait > 0)
        {
            lowerWait--;
            return;
        }
        // A rise that did not hold: wait longer before the next.
        hold = justRaised ? Math.Min(hold * 2, LongestHold) : hold;
        justRaised = false;
        roomyWindows = 0;
        var aim = Scale * MathF.Sqrt((float)(Budget * 0.9 / MedianFrame));
        var steps = Math.Clamp((int)MathF.Ceiling((Scale - aim) / Step - 0.001f), 1, 5);
        var from = Scale;
        Scale = Math.Max(AutoLowest, Snap(Scale - steps * Step));
        if (Scale != from) lowered = (from, MedianFrame);
    }

    // The move down did not pay: back up, and wait ever longer before trying again.
    void TakeBack(float scale)
    {
        Scale = scale;
        lowered = null;
        justRaised = false;
        roomyWindows = 0;
        lowerWait = lowerHold;
        lowerHold = Math.Min(lowerHold * 2, LongestHold * 4);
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
