using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Player;

/// <summary>Clears the defeat marker when a level starts. The dragon's vitality is its two bars, drained by the animals.</summary>
public class Playerhealth : Component
{
    public const float Full = 1000;

    /// <summary>The dragon's vitality for the heads-up display, 0 to 1000; full from level start on.</summary>
    public static float PlayerDie;

    protected override void OnStarted()
    {
        World.Store.Write(PrefKeys.GameOver, 0);
        PlayerDie = Full;
    }
}
