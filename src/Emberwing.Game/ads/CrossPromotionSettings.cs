using System.Runtime.CompilerServices;
using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>
/// The cross-promotion tile's links and timing, from "crossPromotion" in settings.json, read once a run:
/// <code>{"crossPromotion": {"links": ["https://…", "https://…", "https://…"], "delay": 3, "startIndex": 0}}</code>
/// Link i belongs to the studio's game i; only http and https links open.
/// </summary>
public sealed record CrossPromotionSettings(IReadOnlyList<string> Links, float Delay, int StartIndex)
{
    static readonly ConditionalWeakTable<World, CrossPromotionSettings> ByWorld = [];

    public static readonly CrossPromotionSettings Defaults = new(
        ["https://games.emberwing.example/moss-and-mortar", "https://games.emberwing.example/glowfin-deep", "https://games.emberwing.example/cloudkite-couriers"],
        Delay: 3, StartIndex: 0);

    public static CrossPromotionSettings For(World world) => ByWorld.GetValue(world, static w =>
    {
        var section = SettingsSection.Read(w, "crossPromotion");
        return new CrossPromotionSettings(
            section.Texts("links", Defaults.Links),
            section.Number("delay", Defaults.Delay, 0.5f, 600),
            section.Integer("startIndex", Defaults.StartIndex, 0, 1000));
    });
}
