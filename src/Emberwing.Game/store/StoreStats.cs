using System.Globalization;
using Emberwing.Engine;

namespace Emberwing.Game.Store;

/// <summary>
/// What the pick on show gives, as bars against the best in the store with the figure beside them: a dragon's
/// speed and strength, a flame's damage. For the flame store it also marks the browsed icon in the row.
/// </summary>
public class StoreStats : Component
{
    public dragonSelection? dragons;
    public flameSelection? flames;
    /// <summary>Per stat, per pick: ground dragons, or flame types.</summary>
    public float[][] ground = [];
    /// <summary>Per stat, per pick: flying dragons; unused for flames.</summary>
    public float[][] flying = [];
    public string[] units = [];
    public Image?[] bars = [];
    public Label?[] figures = [];
    /// <summary>Moved under the browsed flame's icon.</summary>
    public RectTransform? marker;

    (int Index, float[][]? Table) shown = (-1, null);

    protected override void OnFrame()
    {
        var index = dragons?.index ?? flames?.index ?? 0;
        var table = dragons is { mode: not 0 } ? flying : ground;
        // Only browsing changes what is shown.
        if (shown == (index, table)) return;
        shown = (index, table);
        for (var s = 0; s < table.Length && s < bars.Length; s++)
        {
            var values = table[s];
            if (index < 0 || index >= values.Length) continue;
            var best = Math.Max(values.Max(), 1e-3f);
            if (bars[s] is { } bar) bar.FillAmount = values[index] / best;
            if (s < figures.Length && figures[s] is { } figure)
                figure.Text = values[index].ToString("0.#", CultureInfo.InvariantCulture) + (s < units.Length ? units[s] : "");
        }
        if (marker != null && flames != null && index >= 0 && index < flames.flameImages.Length && flames.flameImages[index] is { } icon)
            marker.AnchoredPosition = icon.Object.Get<RectTransform>()!.AnchoredPosition + new System.Numerics.Vector2(0, -96);
    }
}
