using System.Globalization;
using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>
/// Sums up an ended level on its break screen when the screen opens: the kills against the objective and the time
/// left, and on the fail screen why the hunt ended.
/// </summary>
public class ResultSummary : Component
{
    public const float Fallen = 0.001f;

    public gameplay? level;
    public Label? kills;
    public Label? timeLeft;
    public Label? reason;
    /// <summary>The dragon's health bar: empty means it fell, else the time ran out.</summary>
    public Image? health;

    protected override void OnEnabled()
    {
        if (level == null) return;
        if (kills != null) kills.Text = $"{level.currentObjectives} / {At(level.objectives, level.currentLevel)}";
        if (timeLeft != null) timeLeft.Text = Clock(level.currentTime);
        if (reason != null) reason.Text = Reason(health?.FillAmount ?? 1);
    }

    public static string Reason(float health) =>
        health < Fallen ? "Your dragon fell: the animals wore it down." : "Time ran out before the hunt was done.";

    /// <summary>Minutes and padded seconds, "1:05".</summary>
    public static string Clock(int seconds)
    {
        var s = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }

    static int At(int[] values, int i) => i >= 0 && i < values.Length ? values[i] : 0;
}
