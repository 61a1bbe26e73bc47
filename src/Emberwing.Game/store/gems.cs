using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Store;

/// <summary>The gem balance label; whatever changes "gems" while the menu shows calls <see cref="UpdateSCore"/>.</summary>
public class gems : Component
{
    public Label? score;
    public int gemsTotal;

    protected override void OnStarted() => UpdateSCore();

    public void UpdateSCore()
    {
        gemsTotal = World.Store.Read(PrefKeys.Gems);
        if (score != null) score.Text = gemsTotal.ToString(CultureInfo.InvariantCulture);
    }
}
