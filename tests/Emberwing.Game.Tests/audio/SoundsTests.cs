using System.Reflection;
using Emberwing.Engine;
using GameSounds = Emberwing.Game.Content.Sounds;

namespace Emberwing.Game.Tests.Audio;

/// <summary>Every clip the game synthesises, music loops and effects alike.</summary>
public class SoundsTests
{
    static readonly PropertyInfo[] ClipProperties = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.PropertyType == typeof(AudioClip)).ToArray();

    public static TheoryData<string> Clips() => [.. ClipProperties.Select(p => p.Name)];

    static AudioClip Clip(string name) => (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;

    [Theory, MemberData(nameof(Clips))]
    public void A_clip_has_headroom_and_starts_and_ends_without_a_click(string name)
    {
        var s = Clip(name).Samples;

        Assert.NotEmpty(s);
        Assert.InRange(s.Max(MathF.Abs), 0.05f, 0.6f);
        if (name.EndsWith("Music", StringComparison.Ordinal))
            Assert.True(MathF.Abs(s[0] - s[^1]) < 0.05f, $"{name} jumps where it loops");
        else
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{name} starts or ends with a click");
    }

    [Fact]
    public void Every_clip_has_its_own_name()
    {
        var names = ClipProperties.Select(p => Clip(p.Name).Name).ToList();
        Assert.True(names.Count >= 10, "the clips were not found");
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
