using System.Runtime.CompilerServices;
using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The player's volumes, from "audio" in settings.json, read once a run: <c>{"audio": {"music": 0.8, "effects": 1.0}}</c>,
/// each 0 to 1, over the music and the sound effects. The menu's sound and music switches still turn each off or on.
/// </summary>
public sealed record AudioSettings(float Music, float Effects)
{
    static readonly ConditionalWeakTable<World, AudioSettings> ByWorld = [];

    public static readonly AudioSettings Defaults = new(Music: 0.8f, Effects: 1);

    public static AudioSettings For(World world) => ByWorld.GetValue(world, static w =>
    {
        var audio = SettingsSection.Read(w, "audio");
        return new AudioSettings(audio.Number("music", Defaults.Music, 0, 1), audio.Number("effects", Defaults.Effects, 0, 1));
    });

    public static void Apply(World world)
    {
        var settings = For(world);
        world.Services.Audio.MusicVolume = settings.Music;
        world.Services.Audio.EffectsVolume = settings.Effects;
    }
}
