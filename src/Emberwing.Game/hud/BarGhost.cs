using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// A pale bar behind a bar: when the bar drops, the ghost stays a moment at the old fill and then slides down to
/// it, so each loss shows as a trailing piece. It rises at once when the bar does.
/// </summary>
public class BarGhost : Component
{
    public const float Hold = 0.3f;
    /// <summary>Fill per second while sliding.</summary>
    public const float Slide = 0.9f;

    public Image? bar;

    float held;

    protected override void OnAfterFrame()
    {
        if (bar == null || Get<Image>() is not { } ghost) return;
        if (bar.FillAmount >= ghost.FillAmount)
        {
            ghost.FillAmount = bar.FillAmount;
            held = 0;
            return;
        }
        held += World.Time.Delta;
        if (held > Hold) ghost.FillAmount = Math.Max(bar.FillAmount, ghost.FillAmount - Slide * World.Time.Delta);
    }
}
