using System.Runtime.CompilerServices;
using Emberwing.Engine;

namespace Emberwing.Game;

/// <summary>How the fight feels, from "feel" in settings.json, read once a run: <code>{"feel": {"screenShake": true}}</code></summary>
public sealed record FeelSettings
{
    static readonly ConditionalWeakTable<World, FeelSettings> ByWorld = [];

    /// <summary>Whether hits and kills shake the camera.</summary>
    public bool ScreenShake { get; init; } = true;

    public static FeelSettings For(World world) => ByWorld.GetValue(world, static w => Read(SettingsSection.Read(w, "feel")));

    static FeelSettings Read(SettingsSection feel) => new() { ScreenShake = feel.Bool("screenShake", new FeelSettings().ScreenShake) };
}
