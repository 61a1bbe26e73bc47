using Emberwing.Engine;
using Emberwing.Game.Tests.Support;
using GameSounds = Emberwing.Game.Content.Sounds;

namespace Emberwing.Game.Tests.Audio;

public class LevelSoundsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_plays_its_music_and_a_button_clicks(int buildIndex)
    {
        var run = LevelRun.StartGame(buildIndex);
        run.Frames(2);
        run.Press("pauseButton");
        run.Frame();

        var requests = run.World.Services.Audio.Requests;
        Assert.Contains(requests, r => r.Source == "music" && r.Clip == GameSounds.LevelMusic.Name);
        Assert.Contains(requests, r => r.Source == "click" && r.Clip == GameSounds.Click.Name);
    }

    [Fact]
    public void A_level_ends_with_its_success_or_failure_sound()
    {
        var level = LevelRun.StartGame(1).Level;

        Assert.Equal((GameSounds.KillChime, GameSounds.FailSting), (level.success, level.failed));
    }
}
