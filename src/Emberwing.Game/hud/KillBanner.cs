using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// A kill's moment: a banner naming the animal with the count, and the kill counter swelling gold. The kill that
/// completes the hunt says so, so the wait before the clear screen reads as the win it is.
/// </summary>
public class KillBanner : Component
{
    public const float Shown = 1.9f;
    const float Pop = 0.22f, FadeOut = 0.45f, Pulse = 0.6f;
    static readonly Vector4 Gold = new(1f, 0.82f, 0.32f, 1);

    public SceneObject? banner;
    public Label? title;
    public Label? count;
    public Label? kills;

    readonly List<Graphic> graphics = [];
    float left, pulse, titleSize, killsSize;
    Vector4 killsColour;

    protected override void OnStarted()
    {
        titleSize = title?.FontSize ?? 0;
        killsSize = kills?.FontSize ?? 0;
        killsColour = kills?.Colour ?? Vector4.One;
        banner?.GetAllInChildren(graphics);
        banner?.SetActive(false);
    }

    /// <summary>Shows the kill of that animal, the <paramref name="done"/>th of the <paramref name="needed"/> the level asks for.</summary>
    public void Killed(SceneObject animal, int done, int needed)
    {
        if (title != null) title.Text = $"{animal.Name.ToUpperInvariant()} DOWN!";
        if (count != null) count.Text = done >= needed ? $"{done} / {needed}   HUNT COMPLETE" : $"{done} / {needed}";
        banner?.SetActive(true);
        left = Shown;
        pulse = Pulse;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.Delta;
        if (kills != null)
        {
            pulse = Math.Max(0, pulse - dt);
            var k = pulse / Pulse;
            kills.FontSize = killsSize * (1 + 0.45f * k * k);
            kills.Colour = Vector4.Lerp(killsColour, Gold, k);
        }
        if (left <= 0 || banner == null) return;
        left = Math.Max(0, left - dt);
        var age = Shown - left;
        if (title != null) title.FontSize = titleSize * (1 + 0.5f * MathF.Max(0, 1 - age / Pop));
        var alpha = Math.Clamp(left / FadeOut, 0, 1);
        foreach (var g in graphics) g.Alpha = alpha;
        if (left <= 0) banner.SetActive(false);
    }
}
