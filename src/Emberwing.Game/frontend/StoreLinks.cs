using System.Text.Json;
using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The game's store page and the page of the maker's games, from "storeLinks" in settings.json in the data
/// folder: {"storeLinks": {"rateUs": "https://…", "moreGames": "https://…"}}. What it does not say, or says
/// wrongly, keeps the built-in link, with a warning.
/// </summary>
public sealed record StoreLinks(string RateUs, string MoreGames)
{
    public static readonly StoreLinks Defaults = new(
        "https://games.emberwing.example/emberwing/rate",
        "https://games.emberwing.example/all-games");

    public static StoreLinks Read(World world)
    {
        if (SettingsFile.Section(world.DataDir, world.Log, "storeLinks", "the built-in store links") is not { } links) return Defaults;
        var path = SettingsFile.PathIn(world.DataDir!);
        return new StoreLinks(Link(world, path, links, "rateUs", Defaults.RateUs), Link(world, path, links, "moreGames", Defaults.MoreGames));
    }

    static string Link(World world, string path, JsonElement links, string name, string fallback)
    {
        if (!links.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } link) return link;
        world.Log.Warn($"{path}: \"storeLinks.{name}\" is not a link; using {fallback}");
        return fallback;
    }
}
