using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Frontend;

public class LevelTilesTests
{
    // Mode, environment button, its progress key and value, and the level the screen must start on.
    [Theory]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 0, 0)]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 3, 3)]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 5, 4)]
    [InlineData(1, "villageButton", PrefKeys.CurrentLevelVillageFlying, 2, 2)]
    [InlineData(1, "cityButton", PrefKeys.CurrentLevelCityFlying, 1, 1)]
    [InlineData(0, "seaButton", PrefKeys.CurrentLevelSeaGround, 5, 4)]
    public void The_level_screen_starts_on_the_newest_open_level_and_ticks_the_cleared_ones(int mode, string environment, string key, int progress, int newest)
    {
        // Every world open in both modes, and another world's progress that must not count.
        var stored = new Dictionary<string, int>
        {
            ["init"] = 1, [PrefKeys.CurrentLevelVillageGround] = 2, [PrefKeys.CurrentLevelCityGround] = 2,
            [PrefKeys.CurrentLevelVillageFlying] = 2, [PrefKeys.CurrentLevelCityFlying] = 2,
            [PrefKeys.CurrentLevelSeaGround] = 0, [PrefKeys.CurrentLevelSeaFlying] = 0,
        };
        stored[key] = progress;
        var run = MenuRun.Start(stored);

        run.Press("playButton", mode == 0 ? "groundModeButton" : "flyingModeButton", "modeNextButton", environment, "environmentNextButton");

        Assert.Equal(newest, run.Store.Read(PrefKeys.CurrentLevel));
        Assert.True(run.CanPress($"level{newest + 1}Button"));
        Assert.Equal(run.Menu.levelSelected[newest], run.Picture($"level{newest + 1}Button"));
        for (var i = 0; i < 5; i++) Assert.Equal(i < progress, run.Shows($"level{i + 1}Cleared"));
    }
}
