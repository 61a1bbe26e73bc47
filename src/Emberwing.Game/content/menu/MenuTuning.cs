using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// The store's prices and names. A new player clears village levels 1 to 3 for 450 gems (the level rewards),
/// enough for the first dragon; the later dragons and flames are for the city and the sea, which pay double and triple.
/// </summary>
public static class MenuTuning
{
    /// <summary>Prices of dragons 1 to 3 of each mode, as the store shows them; dragon 0 is free.</summary>
    public static readonly string[] CostGround = ["400", "1200", "2500"];
    public static readonly string[] CostFlying = ["450", "1400", "3000"];

    public static readonly string[] NameGround = [.. Enumerable.Range(0, DragonRoster.PerMode).Select(i => DragonModels.Name(i, flying: false))];
    public static readonly string[] NameFlying = [.. Enumerable.Range(0, DragonRoster.PerMode).Select(i => DragonModels.Name(i, flying: true))];

    /// <summary>Prices of flame types 1 to 3; type 0 is free.</summary>
    public static readonly int[] FlamePrices = [250, 900, 2000];

    public static readonly string[] FlameNames = [.. Enumerable.Range(0, FlameLooks.Count).Select(i => FlameLooks.Name(i) + " Flame")];

    /// <summary>The build's own version number, the one --version prints.</summary>
    public static readonly string Version = "version " + typeof(MenuTuning).Assembly.GetName().Version!.ToString(2);
}
