namespace Emberwing.Engine;

/// <summary>A widget with an opacity that can cross-fade on scaled time (frozen at time scale 0) or on real time.</summary>
public abstract class Graphic : Widget
{
    float alpha = 1;
    float fadeFrom, fadeTo, fadeSeconds;
    double fadeElapsed;
    bool fading, fadeOnRealTime;

    /// <summary>0 to 1; multiplies the colour's own alpha. Setting it ends a running cross-fade.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            fading = false;
            alpha = Clamp01(value);
        }
    }

    /// <summary>Fades from the current alpha to <paramref name="target"/>; 0 seconds sets it at once.</summary>
    public void CrossFadeAlpha(float target, float seconds, bool ignoreTimeScale)
    {
        target = Clamp01(target);
        if (!(seconds > 0)) { Alpha = target; return; }
        fadeFrom = alpha;
        fadeTo = target;
        fadeSeconds = seconds;
        fadeElapsed = 0;
        fadeOnRealTime = ignoreTimeScale;
        fading = true;
    }

    protected internal override void OnFrame()
    {
        if (!fading) return;
        fadeElapsed += fadeOnRealTime ? World.Time.RealDelta : World.Time.Delta;
        // Frame times do not add up exactly: a fade that is due within a microsecond ends on its target.
        if (fadeElapsed >= fadeSeconds - 1e-6)
        {
            alpha = fadeTo;
            fading = false;
            return;
        }
        alpha = fadeFrom + (fadeTo - fadeFrom) * (float)(fadeElapsed / fadeSeconds);
    }

    static float Clamp01(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
}
