/*
 * Gathers the clips offered by the public static properties of the game's sounds class and checks
 * their samples and names. All is filled once by reflection and shared with the mixer test that
 * plays its clips together, so a new clip or clip list is covered as soon as it is a property
 * there.
 */
using System.Reflection;
using Emberwing.Engine;
using GameSounds = Emberwing.Game.Content.Sounds;

namespace Emberwing.Game.Tests.Audio;

/// <summary>Every clip the game synthesises, music loops and effects alike.</summary>
public class SoundsTests
{
    // Every clip the class offers, the breaths of the flame types among them.
    internal static readonly Dictionary<string, AudioClip> All = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .SelectMany(p => p.GetValue(null) switch
        {
            AudioClip clip => [(p.Name, clip)],
            IReadOnlyList<AudioClip> clips => clips.Select((c, i) => ($"{p.Name}[{i}]", c)),
            _ => [],
        })
        .ToDictionary();

    public static TheoryData<string> Clips() => [.. All.Keys];

    [Theory, MemberData(nameof(Clips))]
    public void A_clip_has_headroom_and_starts_and_ends_without_a_click(string name)
    {
        var s = All[name].Samples;

        Assert.NotEmpty(s);
        Assert.InRange(s.Max(MathF.Abs), 0.05f, 0.95f);
        // In a loop the last sample is followed by the first, so the step between them matters; an
        // effect starts from silence and falls back into it, so both ends must be near zero.
        if (name.EndsWith("Music", StringComparison.Ordinal))
            Assert.True(MathF.Abs(s[0] - s[^1]) < 0.05f, $"{name} jumps where it loops");
        else
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{name} starts or ends with a click");
    }

    [Fact]
    public void Every_clip_has_its_own_name_and_each_flame_type_its_own_breath()
    {
        var clips = All.Values.Distinct().ToList();
        // Guards against reflection finding nothing, since the name comparison below would pass on
        // an empty list.
        Assert.True(clips.Count >= 20, "the clips were not found");
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.Equal(4, GameSounds.Breaths.Distinct().Count());
    }
}
