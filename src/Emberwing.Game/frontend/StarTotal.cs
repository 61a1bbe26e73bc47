using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Frontend;

/// <summary>The stars of every level added up, against all there are to earn, each time the title shows.</summary>
public class StarTotal : Component
{
    public Label? total;

    protected override void OnEnabled()
    {
        if (total != null) total.Text = string.Create(CultureInfo.InvariantCulture, $"{World.Store.Total()} / {Stars.Possible}");
    }
}
