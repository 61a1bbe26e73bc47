using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>The menu scene's controller: mode, environment and level choice, switches, starting a level.</summary>
public class mainMenu : Component
{
    /// <summary>Half of the ad gate of the menu and the levels; true for the whole run.</summary>
    public static bool showAds = true;
}
