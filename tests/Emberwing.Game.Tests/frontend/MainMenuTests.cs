/*
 * Drives the main menu as a player would, through named buttons, and checks the screens, the
 * stored values and the audio after each step. Most tests seed the store first; a store with init
 * set counts as a later start, and an empty one as the first. Screens have to be passed in order,
 * from title to mode, world, level, dragon and flame, because each takes its open choices from
 * what was stored before it. Time only passes when a test runs frames or seconds, which the
 * loading test relies on.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Frontend;

public class MainMenuTests
{
    [Fact]
    public void The_first_start_writes_the_first_run_values_and_a_later_start_only_resets_the_level_and_the_time_scale()
    {
        var first = MenuRun.Start();
        Assert.Equal(FirstRun.Values.ToDictionary(v => v.Key, v => v.Value), first.Store.Values);

        var later = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = 70, ["currentLevel"] = 3, ["groundDragon2"] = 1 });
        // The whole store is compared, so a later start must neither touch the other values nor
        // fill in first-run keys that are absent here, such as the switches.
        Assert.Equal(new Dictionary<string, int> { ["init"] = 1, ["gems"] = 70, ["currentLevel"] = 0, ["groundDragon2"] = 1 }, later.Store.Values);
        Assert.Equal(1, later.World.Time.Scale);
        Assert.Equal("70", later.Text("gemsText"));
    }

    /// <summary>
    /// A button can be pressed only when it would change something: with sound stored as 1 the Off
    /// button is live and the On button is not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true, false, true)]
    [InlineData(0, 1, true, false, false, true)]
    [InlineData(1, 0, false, true, true, false)]
    [InlineData(0, 0, true, false, true, false)]
    public void The_switches_start_as_stored(int sound, int music, bool soundOn, bool soundOff, bool musicOn, bool musicOff)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["sound"] = sound, ["music"] = music });

        Assert.Equal((soundOn, soundOff, musicOn, musicOff),
            (run.CanPress("soundOnButton"), run.CanPress("soundOffButton"), run.CanPress("musicOnButton"), run.CanPress("musicOffButton")));
        Assert.Equal((sound, music), ((int)run.Menu.sounds!.Volume, (int)run.Menu.music!.Volume));
        // The click has its own source, which stays at full volume even in the rows where sound is
        // stored as 0.
        Assert.Equal(1, run.Menu.click!.Volume);
    }

    [Theory]
    [InlineData("soundOffButton", "sound", 0, "soundOnButton")]
    [InlineData("musicOffButton", "music", 0, "musicOnButton")]
    public void A_switch_toggled_off_and_on_again_stores_silences_and_swaps_its_buttons(string offButton, string key, int off, string onButton)
    {
        var run = MenuRun.Start();
        // Each switch governs one source, so the volume read below has to be that of the switch
        // being pressed.
        var source = key == "sound" ? run.Menu.sounds! : run.Menu.music!;

        run.Press(offButton);
        Assert.Equal((off, 0f, true, false), (run.Store.Read(key), source.Volume, run.CanPress(onButton), run.CanPress(offButton)));

        run.Press(onButton);
        Assert.Equal((1, 1f, false, true), (run.Store.Read(key), source.Volume, run.CanPress(onButton), run.CanPress(offButton)));
    }

    /// <summary>
    /// Each mode counts only its own progress: two ground levels in the village open nothing in
    /// flight. A world looks only at the one before it, so in the last row two city levels open the
    /// sea although the city itself is shut.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false, false)]
    [InlineData(0, 2, 0, 0, true, false)]
    [InlineData(1, 2, 0, 0, false, false)]
    [InlineData(1, 0, 0, 3, true, false)]
    [InlineData(0, 5, 2, 0, true, true)]
    [InlineData(0, 0, 2, 0, false, true)]
    public void The_city_opens_after_two_village_levels_and_the_sea_after_two_city_levels_of_the_mode_chosen(
        int mode, int villageGround, int cityGround, int villageFlying, bool cityOpen, bool seaOpen)
    {
        var run = MenuRun.Start(new Dictionary<string, int>
        {
            ["init"] = 1, ["currentLevelVillageGround"] = villageGround, ["currentLevelCityGround"] = cityGround,
            ["currentLevelVillageFlying"] = villageFlying,
        });
        run.Press("playButton", mode == 0 ? "groundModeButton" : "flyingModeButton", "modeNextButton");

        Assert.Equal((cityOpen, seaOpen), (run.CanPress("cityButton"), run.CanPress("seaButton")));
        Assert.Equal((!cityOpen, !seaOpen), (run.Shows("CityLock"), run.Shows("SeaLock")));
        Assert.True(run.CanPress("villageButton"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void The_levels_up_to_the_stored_progress_are_open(int progress, int open)
    {
        // Progress n opens n + 1 levels, up to the five there are. The ground value 4 is a
        // distraction: with flying progress 0 only level 1 may open.
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["currentLevelVillageFlying"] = progress, ["currentLevelVillageGround"] = 4 });
        run.Press("playButton", "flyingModeButton", "modeNextButton", "environmentNextButton");

        var levels = Enumerable.Range(1, 5).Select(i => run.CanPress($"level{i}Button"));
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= open), levels);
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i > open), Enumerable.Range(1, 5).Select(i => run.Shows($"level{i}Lock")));
    }

    [Fact]
    public void A_stored_environment_outside_the_three_leaves_every_level_shut()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["cuurentEnvironment"] = 7, ["currentLevelVillageGround"] = 3 });
        // Called directly because the walk through the world screen would replace the stored 7
        // with a world that is open.
        run.Menu.levelNext();
        Assert.All(run.Menu.levels, b => Assert.False(b!.Interactable));
    }

    [Fact]
    public void Choosing_level_4_after_level_2_shows_level_4_chosen_and_level_2_not()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["currentLevelVillageGround"] = 5 });
        run.Press("playButton", "groundModeButton", "modeNextButton", "environmentNextButton");
        // All five tiles are compared with this one picture, so the check holds only while the
        // tiles share the same chosen picture.
        var chosen = run.Menu.levelSelected[0];

        // With progress 5 the screen opens on level 5, so the choice moves from 5 to 2 to 4, and
        // each press has to clear the tile before it.
        run.Press("level2Button", "level4Button");

        Assert.Equal(3, run.Store.Read("currentLevel"));
        Assert.Equal([false, false, false, true, false], Enumerable.Range(1, 5).Select(i => run.Picture($"level{i}Button") == chosen));
    }

    [Fact]
    public void A_world_chosen_in_one_mode_does_not_carry_over_into_a_mode_where_it_is_shut()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["currentLevelVillageGround"] = 3, ["currentLevelCityGround"] = 4 });
        // Ground progress 3 in the village opens the city, and 4 in the city opens level 4, stored
        // as index 3.
        run.Press("playButton", "groundModeButton", "modeNextButton", "cityButton", "environmentNextButton", "level4Button");
        Assert.Equal((1, 3), (run.Store.Read("cuurentEnvironment"), run.Store.Read("currentLevel")));

        // Nothing is stored for flight, so its city is shut. The world screen has to put the
        // stored choice back to the village as it opens, before any world is pressed.
        run.Press("levelBackButton", "environmentBackButton", "flyingModeButton", "modeNextButton");
        Assert.Equal(0, run.Store.Read("cuurentEnvironment"));
        Assert.False(run.CanPress("cityButton"));
        run.Press("environmentNextButton");
        // Index 3 was left over from the ground city; flight has only its first level open, so the
        // level goes back to 0 as well.
        Assert.Equal(0, run.Store.Read("currentLevel"));
    }

    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(true, 0, 1)]
    public void Play_shows_the_loading_screen_asks_for_ads_only_online_and_loads_the_level_two_seconds_later(bool offline, int environment, int scene)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["currentLevelVillageGround"] = 2, ["currentLevelCityGround"] = 2 }, offline);
        run.Press("playButton", "groundModeButton", "modeNextButton");
        // The village needs no press, as the world screen already starts on it.
        if (environment == 2) run.Press("seaButton");
        run.Press("environmentNextButton", "levelNextButton", "dragonNextButton", "flamePlayButton");

        Assert.True(run.Shows("loadingScreen"));
        Assert.Equal(!offline, run.Shows("loadingAdPanel"));
        // The ad notice takes no pointer: what the player touches is the screen beneath.
        Assert.Equal("loadingScreen", run.LayerOnTop());

        // The wait is bracketed: nothing is loading at 1.9 seconds, and at 2.1 the load has begun
        // and the ad notice has gone.
        run.Seconds(1.9);
        Assert.Null(run.Menu.loading);
        run.Seconds(0.2);
        Assert.False(run.Shows("loadingAdPanel"));
        Assert.NotNull(run.Menu.loading);
        var bar = run.Menu.loadingBar!;
        var early = bar.Value;
        // The bar is read twice, one frame apart, while the load is still unfinished, so a bar
        // that jumps to a fixed value and stays there fails.
        Assert.InRange(early, 0.4f, 0.99f);
        run.Frame();
        Assert.True(bar.Value > early, "the bar follows the load");

        run.Seconds(0.6);
        Assert.Equal(scene, run.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_rewarded_ad_without_a_network_says_none_is_available()
    {
        var run = MenuRun.Start(offline: true);
        run.Press("freeGemsButton");
        Assert.True(run.Shows("adNotAvailable"));
        run.Press("adNotAvailableOkButton");
        Assert.False(run.Shows("adNotAvailable"));
    }

    [Fact]
    public void Exit_shows_the_ad_and_asks_before_the_game_quits()
    {
        var run = MenuRun.Start();
        run.Press("exitButton");
        Assert.True(run.Shows("exitQuestion"));
        Assert.True(run.Shows("loadingAdPanel"));
        // The log line is the evidence that an ad was asked for; the panel alone would not show
        // it.
        Assert.True(run.World.Log.Contains("showInterstitialAd"));

        run.Press("exitNoButton");
        Assert.False(run.World.QuitRequested);
        // No closed the question, so it has to be asked again before Yes can be tried.
        run.Press("exitButton");
        run.World.Services.Ui.Click("exitYesButton");
        Assert.True(run.World.QuitRequested);
    }

    [Fact]
    public void Escape_closes_a_notice_first_then_steps_back_screen_by_screen_and_on_the_title_asks_to_leave()
    {
        var run = MenuRun.Start();
        var keys = new KeyPresses();
        run.World.Services.Input.Source = keys;
        // One call is one key tap followed by two frames, so each call below must undo exactly one
        // step.
        void Escape()
        {
            keys.Tap(Key.Escape);
            run.Frame();
            run.Frame();
        }
        run.WalkToDragons();
        // A new player cannot afford the next dragon, so trying to buy it brings up the notice
        // that the first Escape has to close.
        run.Press("dragonRightButton", "dragonBuyButton");
        Assert.True(run.Shows("notEnough"));

        Escape();
        // The notice takes the key for itself: the dragon screen under it must still be there.
        Assert.Equal((false, true), (run.Shows("notEnough"), run.Shows("dragonScreen")));
        Escape();
        Assert.True(run.Shows("levelScreen"));
        // Three steps lead back from the level screen, through the world and mode screens, to the
        // title.
        Escape();
        Escape();
        Escape();
        Assert.True(run.Shows("titleScreen"));
        Escape();
        Assert.True(run.Shows("exitQuestion"));
        // On the open question Escape means no: the question closes and no quit is requested.
        Escape();
        Assert.False(run.Shows("exitQuestion"));
        Assert.False(run.World.QuitRequested);
    }
}
