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
    public const string FileName = "settings.json";

    public static readonly StoreLinks Defaults = new(
        "https://games.emberwing.example/emberwing/rate",
        "https://games.emberwing.example/all-games");

    public static StoreLinks Read(World world)
    {
        if (world.DataDir is not { } folder) return Defaults;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Defaults;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                world.Log.Warn($"{path} is not a JSON object of sections; using the built-in store links");
                return Defaults;
            }
            if (!document.RootElement.TryGetProperty("storeLinks", out var links)) return Defaults;
            if (links.ValueKind != JsonValueKind.Object)
            {
                world.Log.Warn($"{path}: \"storeLinks\" is not an object; using the built-in store links");
                return Defaults;
            }
            return new StoreLinks(Link(world, path, links, "rateUs", Defaults.RateUs), Link(world, path, links, "moreGames", Defaults.MoreGames));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            world.Log.Warn($"{path} could not be read ({e.Message}); using the built-in store links");
            return Defaults;
        }
    }

    static string Link(World world, string path, JsonElement links, string name, string fallback)
    {
        if (!links.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } link) return link;
        world.Log.Warn($"{path}: \"storeLinks.{name}\" is not a link; using {fallback}");
        return fallback;
    }
}
