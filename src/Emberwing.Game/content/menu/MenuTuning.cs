using System.Globalization;
using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Content.Menu;

/// <summary>
/// The store's prices and names. A new player clears village levels 1 to 3 for 450 gems (the level rewards),
/// enough for the first dragon; the later dragons and flames are for the city and the sea, which pay double and triple.
/// </summary>
public static class MenuTuning
{
    /// <summary>Prices of dragons 1 to 3 of each mode, as the store shows them; dragon 0 is free.</summary>
    public static readonly string[] CostGround = Costs(flying: false);
    public static readonly string[] CostFlying = Costs(flying: true);

    public static readonly string[] NameGround = [.. Enumerable.Range(0, DragonRoster.PerMode).Select(i => DragonModels.Name(i, flying: false))];
    public static readonly string[] NameFlying = [.. Enumerable.Range(0, DragonRoster.PerMode).Select(i => DragonModels.Name(i, flying: true))];

    /// <summary>Prices of flame types 1 to 3; type 0 is free.</summary>
    public static readonly int[] FlamePrices = [.. FlameTypes.All.Skip(1).Select(f => f.Price)];

    public static readonly string[] FlameNames = [.. FlameTypes.All.Select(f => f.Name + " Flame")];

    static string[] Costs(bool flying) =>
        [.. Enumerable.Range(1, DragonRoster.PerMode - 1).Select(i => DragonRoster.Of(i, flying).Price.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The build's own version number, the one --version prints.</summary>
    public static readonly string Version = "version " + typeof(MenuTuning).Assembly.GetName().Version!.ToString(2);
}
