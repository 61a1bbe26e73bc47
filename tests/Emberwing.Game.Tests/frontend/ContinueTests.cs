/*
 * Starts the menu from stored progress and checks what a returning player is offered: the Continue
 * button, and the mode, world, dragon and flame that the later screens open on. A stored choice
 * that is shut or not owned gives way to a lower one that is available. The tests press through
 * the screens in their fixed order and compare both what is shown and what is written back to the
 * store. One of them follows Continue into the level scene itself.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Frontend;

public class ContinueTests
{
    // Progress in every world of both modes: the ground has the sea open, flight only the city.
    static Dictionary<string, int> Returning(int mode, int environment, int dragon = 0, int flame = 0) => new()
    {
        ["init"] = 1, ["currentMode"] = mode, ["cuurentEnvironment"] = environment, ["cuurentDragon"] = dragon, ["flameSelected"] = flame,
        [PrefKeys.CurrentLevelVillageGround] = 5, [PrefKeys.CurrentLevelCityGround] = 2, [PrefKeys.CurrentLevelSeaGround] = 3,
        [PrefKeys.CurrentLevelVillageFlying] = 2, [PrefKeys.CurrentLevelCityFlying] = 1, [PrefKeys.CurrentLevelSeaFlying] = 0,
        [PrefKeys.GroundDragon2] = 1, [PrefKeys.FlyingDragon1] = 1, [PrefKeys.Flame1Unlocked] = 1, [PrefKeys.Flame3Unlocked] = 2,
    };

    [Fact]
    public void A_new_player_has_no_continue_and_play_stands_alone_in_the_middle()
    {
        var run = MenuRun.Start();
        Assert.False(run.Shows("continueButton"));
        Assert.Equal(0, run.Named("playButton").Get<RectTransform>()!.AnchoredPosition.X);
        // Merely opening the menu must not store a mode. The profiles here that are offered
        // Continue all have one stored.
        Assert.False(run.Store.Contains("currentMode"));
    }

    // Stored mode, world, dragon and flame; then the world, level index, dragon and flame that Continue plays.
    [Theory]
    [InlineData(0, 2, 2, 1, "Sea · level 4 · on the ground", 2, 3, 2, 1)]
    [InlineData(0, 0, 3, 3, "Village · level 5 · on the ground", 0, 4, 2, 1)]
    [InlineData(1, 1, 1, 0, "City · level 2 · in the sky", 1, 1, 1, 0)]
    [InlineData(1, 2, 2, 2, "City · level 2 · in the sky", 1, 1, 1, 1)]
    [InlineData(1, 0, 0, 0, "Village · level 3 · in the sky", 0, 2, 0, 0)]
    public void Continue_plays_the_newest_open_level_of_the_last_world_and_mode_with_the_last_owned_dragon_and_flame(
        int mode, int stored, int dragon, int flame, string detail, int world, int level, int playsDragon, int playsFlame)
    {
        // In the second row village progress 5 is capped at index 4, shown as level 5, dragon 3
        // falls back to the owned 2, and flame 3, whose key holds 2 and not 1, falls back to 1. In
        // the fourth the sky city has progress 1, too little to open the sea, so stored world 2
        // becomes 1.
        var run = MenuRun.Start(Returning(mode, stored, dragon, flame), offline: true);
        Assert.Equal(detail, run.Text("continueDetail"));
        Assert.True(run.Named("playButton").Get<RectTransform>()!.AnchoredPosition.X > 0, "Play moves aside for Continue");

        run.Press("continueButton");

        Assert.True(run.Shows("loadingScreen"));
        // The corrected choices are in the store straight after the press, while the loading
        // screen is still up.
        Assert.Equal((mode, world, level, playsDragon, playsFlame),
            (run.Store.Read("currentMode"), run.Store.Read("cuurentEnvironment"), run.Store.Read("currentLevel"), run.Store.Read("cuurentDragon"), run.Store.Read("flameSelected")));
        run.Seconds(3);
        // Worlds count from 0 but their scenes from 1, so the sea, world 2, is build index 3.
        Assert.Equal(world + 1, run.World.Scenes.ActiveIndex);
        var hunt = run.World.Find<gameplay>()!;
        Assert.Equal((mode, world, level, playsDragon), (hunt.currentMode, hunt.cuurentEnvironment, hunt.currentLevel, hunt.selectedDragon));
    }

    [Theory]
    [InlineData(0, "groundModeButton")]
    [InlineData(1, "flyingModeButton")]
    public void A_returning_player_finds_the_stored_mode_chosen_and_can_go_straight_on(int mode, string card)
    {
        var run = MenuRun.Start(Returning(mode, 0));
        run.Press("playButton");
        // No card has been pressed: the stored mode alone has to open Next.
        Assert.True(run.CanPress("modeNextButton"));
        Assert.Equal(run.Menu.modeSelected[mode], run.Picture(card));
        // The other card is checked too, since 1 - mode turns 0 into 1 and 1 into 0; both cards
        // looking chosen would fail.
        Assert.Equal(run.Menu.modeUnSelected[1 - mode], run.Picture(mode == 0 ? "flyingModeButton" : "groundModeButton"));
    }

    [Fact]
    public void A_new_player_chooses_a_mode_before_next_opens()
    {
        var run = MenuRun.Start();
        run.Press("playButton");
        Assert.False(run.CanPress("modeNextButton"));
    }

    // The world screen starts on the stored world when this mode has it open, else on the furthest open one before it.
    [Theory]
    [InlineData(0, 2, "seaButton", 2)]
    [InlineData(0, 1, "cityButton", 1)]
    [InlineData(1, 2, "cityButton", 1)]
    [InlineData(1, 1, "cityButton", 1)]
    [InlineData(0, 9, "seaButton", 2)]
    public void The_world_screen_starts_on_the_stored_world_when_it_is_open(int mode, int stored, string card, int chosen)
    {
        var run = MenuRun.Start(Returning(mode, stored));
        run.Press("playButton", "modeNextButton");

        // The store is rewritten, not only the picture. Stored world 2 becomes 1 in flight, where
        // the sea is shut, and the out-of-range 9 becomes 2 on the ground, the furthest world open
        // there.
        Assert.Equal(chosen, run.Store.Read("cuurentEnvironment"));
        Assert.True(run.CanPress("environmentNextButton"));
        Assert.Equal(run.Menu.enviroSelector1, run.Picture(card));
    }

    // Stored mode, dragon and flame, the stored key of flame 3 (only 1 owns it); the dragon and flame the stores open on.
    [Theory]
    [InlineData(0, 2, 1, 2, 2, 1)]
    [InlineData(0, 3, 3, 2, 2, 1)]
    [InlineData(0, 1, 2, 2, 0, 1)]
    [InlineData(1, 3, 0, 2, 1, 0)]
    [InlineData(0, 2, 3, 1, 2, 3)]
    public void The_stores_open_on_the_stored_dragon_and_flame_when_they_are_owned_else_the_dearest_owned_before_them(
        int mode, int dragon, int flame, int flame3Key, int shownDragon, int shownFlame)
    {
        var stored = Returning(mode, 0, dragon, flame);
        // Replaces the value 2 that the profile gives flame 3. With 1 the stored flame 3 is kept;
        // with 2 the search steps down past flame 2, which has no key, to flame 1.
        stored[PrefKeys.Flame3Unlocked] = flame3Key;
        var run = MenuRun.Start(stored);
        run.Press("playButton", "modeNextButton", "environmentNextButton", "levelNextButton");
        var names = mode == 0 ? Game.Content.Menu.MenuTuning.NameGround : Game.Content.Menu.MenuTuning.NameFlying;
        // On the ground only dragon 2 has a key, so stored dragon 1 falls back to 0, which needs
        // none. The index, the store, the name and the Next button are compared together, so none
        // of them can lag behind the others.
        Assert.Equal((shownDragon, shownDragon, names[shownDragon], true), (run.Dragons.index, run.Store.Read("cuurentDragon"), run.Text("dragonNameText"), run.CanPress("dragonNextButton")));

        run.Press("dragonNextButton");
        Assert.Equal((shownFlame, shownFlame, true), (run.Flames.index, run.Store.Read("flameSelected"), run.CanPress("flamePlayButton")));
        // Flames run from 0 to 3, and the arrow that would lead past either end is hidden.
        Assert.Equal((shownFlame > 0, shownFlame < 3), (run.Shows("flameLeftButton"), run.Shows("flameRightButton")));
    }
}
