using System.Globalization;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>A label that reads a name, a colon and a number; writing <see cref="Value"/> puts in a new number.</summary>
public class BarScript : Component
{
    public Label? valueText;

    public float MaxValue { get; set; }

    public float Value
    {
        set
        {
            if (valueText == null) return;
            var text = valueText.Text;
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? text : text[..colon];
            valueText.Text = name + ": " + value.ToString("G7", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Linear range mapping, unclamped.</summary>
    public float Map(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
