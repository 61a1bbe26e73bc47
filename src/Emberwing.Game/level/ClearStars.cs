using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>
/// The clear screen's stars: each one earned lights up in turn with a pop, in real time since the break has stopped
/// scaled time; then a line says whether this clear beat the level's best.
/// </summary>
public class ClearStars : Component
{
    public const float FirstAt = 0.5f;
    public const float Between = 0.4f;
    public const float Pop = 0.25f;

    public gameplay? level;
    /// <summary>The star slots, left to right.</summary>
    public Image?[] slots = [];
    public Label? verdict;
    public Vector4 lit = Vector4.One;
    public Vector4 unlit = new(1, 1, 1, 0.25f);

    readonly List<Vector2> sizes = [];
    float shown;

    protected override void OnCreated()
    {
        foreach (var slot in slots) sizes.Add(slot?.Object.Get<RectTransform>()?.Size ?? Vector2.Zero);
    }

    protected override void OnEnabled()
    {
        shown = 0;
        if (verdict != null) verdict.Text = "";
        Show();
    }

    protected override void OnFrame()
    {
        shown += World.Time.RealDelta;
        Show();
    }

    /// <summary>When the last star earned has lit.</summary>
    public float Done => FirstAt + Between * Math.Max(0, (level?.stars ?? 0) - 1);

    void Show()
    {
        var earned = level?.stars ?? 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot) continue;
            var since = shown - (FirstAt + Between * i);
            var on = i < earned && since >= 0;
            slot.Tint = on ? lit : unlit;
            var grow = on ? 1 + 0.6f * Math.Max(0, 1 - since / Pop) : 1;
            if (slot.Object.Get<RectTransform>() is { } rect) rect.Size = sizes[i] * grow;
        }
        if (verdict != null && shown >= Done && level != null && verdict.Text.Length == 0)
            verdict.Text = Verdict(level.stars, level.bestStars, level.Countdown);
    }

    /// <summary>What the rating means: a better one than before, the best kept, or how to earn the next star.</summary>
    public static string Verdict(int stars, int best, int countdown)
    {
        if (best > 0 && stars > best) return "New best!";
        if (stars < best) return $"Your best here: {best} stars";
        if (stars >= Stars.Most) return "A perfect hunt!";
        return $"Clear with {ResultSummary.Clock(Stars.SecondsFor(stars + 1, countdown))} left for {stars + 1} stars";
    }
}
