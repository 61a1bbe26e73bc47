/*
 * Each time it is enabled, it finds the active store screen, subtracts the stored gems from the
 * price of the pick shown there and writes the difference as a sentence. The dragon screen is
 * asked first, then the flame screen.
 */
using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Store;

/// <summary>The not-enough notice says how many gems the pick on show still needs, in whichever store it opened.</summary>
public class Shortfall : Component
{
    public dragonSelection? dragons;
    public flameSelection? flames;
    public Label? text;

    protected override void OnEnabled()
    {
        if (text == null || Price() is not var (price, name)) return;
        text.Text = Text(price - World.Store.Read(PrefKeys.Gems), name);
    }

    public static string Text(int missing, string name) => missing == 1
        ? $"You need 1 more gem for {name}."
        : string.Create(CultureInfo.InvariantCulture, $"You need {missing} more gems for {name}.");

    (int Price, string Name)? Price()
    {
        if (dragons is { IsActive: true } d && d.index > 0)
        {
            // Pick 0 has no price, so prices sit one place lower than names: dragon 2 reads
            // costs[1] but names[2].
            var costs = d.mode != 0 ? d.costFlying : d.costGround;
            var names = d.mode != 0 ? d.nameFlying : d.nameGround;
            if (d.index - 1 < costs.Length && int.TryParse(costs[d.index - 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var p))
                return (p, d.index < names.Length ? names[d.index] : "this dragon");
        }
        if (flames is { IsActive: true } f && f.index > 0 && f.index - 1 < f.prices.Length)
            return (f.prices[f.index - 1], f.index < f.names.Length ? f.names[f.index] : "this flame");
        // With no active screen, pick 0 or no usable price, the label keeps its previous text.
        return null;
    }
}
