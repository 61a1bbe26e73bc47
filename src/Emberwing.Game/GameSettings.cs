using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Frontend;

namespace Emberwing.Game;

/// <summary>The game's sections of settings.json, read at start-up, so that every problem shows at once.</summary>
public static class GameSettings
{
    /// <summary>Reads each section once; the host reads its own too, then has the file report what none asked for.</summary>
    public static void Read(World world)
    {
        AdSettings.For(world);
        CrossPromotionSettings.For(world);
        StoreLinks.For(world);
        AudioSettings.For(world);
        FeelSettings.For(world);
    }
}
