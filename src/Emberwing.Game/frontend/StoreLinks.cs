using System.Runtime.CompilerServices;
using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The game's store page and the page of the maker's games, from "storeLinks" in settings.json, read once a run:
/// {"storeLinks": {"rateUs": "https://…", "moreGames": "https://…"}}. What it does not say, or says wrongly,
/// keeps the built-in link, with a warning.
/// </summary>
public sealed record StoreLinks(string RateUs, string MoreGames)
{
    static readonly ConditionalWeakTable<World, StoreLinks> ByWorld = [];

    public static readonly StoreLinks Defaults = new(
        "https://games.emberwing.example/emberwing/rate",
        "https://games.emberwing.example/all-games");

    public static StoreLinks For(World world) => ByWorld.GetValue(world, static w =>
    {
        var links = SettingsSection.Read(w, "storeLinks");
        return new StoreLinks(Link(links, "rateUs", Defaults.RateUs), Link(links, "moreGames", Defaults.MoreGames));
    });

    static string Link(SettingsSection links, string key, string fallback) => links.Text(key, fallback, link => link.Length > 0, "a link");
}
