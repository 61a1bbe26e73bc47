/*
 * Tests the controls of the game's own village level, from the chosen dragon to its on-screen
 * buttons and keys. Village stores the mode and dragon, starts the level and replaces the input
 * source with a HeldInput that the test controls. Act gives a short press and Hold a long one,
 * each by button or by key, so one test body covers both ways in.
 */
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Player;

/// <summary>The village level as built for play: its dragons, their buttons and keys.</summary>
public class LevelControlsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    [InlineData(1, 3)]
    public void The_chosen_dragon_alone_plays_and_the_defeat_marker_is_cleared(int mode, int dragon)
    {
        // This value is static and outlives a level, so it is emptied first; otherwise a full
        // value left by another test would hide a start that fails to refill it.
        Playerhealth.PlayerDie = 0;
        var (run, _) = Village(mode, dragon, new Dictionary<string, int> { [PrefKeys.GameOver] = 1 });

        // Single demands exactly one active player, so a second dragon left switched on fails
        // here.
        var player = Assert.Single(run.World.Objects, o => o.Tag == "Player" && o.ActiveInHierarchy);
        Assert.Equal($"{(mode == 1 ? "flying" : "ground")}Dragon{dragon}", player.Name);
        Assert.Equal(mode == 1, player.Get<CharacterAnimation>()!.flyer);
        Assert.Equal(0, run.Store.Read(PrefKeys.GameOver));
        Assert.Equal(Playerhealth.Full, Playerhealth.PlayerDie);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void The_fire_and_bite_buttons_and_their_keys_attack(string how)
    {
        var (run, keys) = Village(0, 0);
        var attack = PlayerAttack.Of(run.World)!;
        var clips = attack.Get<ClipSet>()!;

        Act(run, keys, how, "fireButton", Key.Space);
        Assert.True(attack.attacking);
        Assert.Contains(run.World.Objects, o => o.Name == "flame0" && o.Transform.Parent == null);

        // Lets the lock of the flame run out, as a bite pressed during it would be ignored.
        run.Seconds(PlayerAttack.BiteLock);
        Act(run, keys, how, "biteButton", Key.E);
        Assert.True(attack.attacking);
        Assert.True(clips.IsPlaying(DragonClips.Bite));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void Climb_lasts_while_its_button_or_key_is_held_and_descend_brings_the_flyer_down(string how)
    {
        var (run, keys) = Village(1, 0);
        var flyer = run.World.FindByTag("Player")!.Transform;
        run.Seconds(0.5);
        var ground = flyer.Position.Y;

        Hold(run, keys, how, "climbButton", Key.R, () => run.Seconds(1));
        var top = flyer.Position.Y;
        // Runs on after the release, so that a climb that failed to stop would carry the flyer
        // above the height just read.
        run.Seconds(0.5);
        Assert.True(top > ground + 3, $"climbed only to {top} from {ground}");
        Assert.Equal(top, flyer.Position.Y, 2);

        Hold(run, keys, how, "descendButton", Key.F, () => run.Seconds(0.5));
        Assert.True(flyer.Position.Y < top - 1);
    }

    static (LevelRun Run, HeldInput Keys) Village(int mode, int dragon, Dictionary<string, int>? more = null)
    {
        // The mode, dragon and sound are written over the extra values, so a caller cannot change
        // them through that dictionary.
        var stored = new Dictionary<string, int>(more ?? []) { [PrefKeys.CurrentMode] = mode, [PrefKeys.CurrentDragon] = dragon, [PrefKeys.Sound] = 1 };
        var run = LevelRun.StartGame(1, stored);
        var keys = new HeldInput();
        run.World.Services.Input.Source = keys;
        run.Frame();
        return (run, keys);
    }

    static void Act(LevelRun run, HeldInput keys, string how, string button, Key key)
    {
        if (how == "button") run.Press(button);
        else
        {
            // HeldInput passes its keys on once a frame, so the key needs a frame to be seen as
            // down and another to be seen as up before the next press.
            keys.Keys.Add(key);
            run.Frame();
            keys.Keys.Remove(key);
            run.Frame();
        }
    }

    static void Hold(LevelRun run, HeldInput keys, string how, string button, Key key, Action meanwhile)
    {
        // The button must accept both the press and the release; a missing or shut button fails
        // here and not later as a dragon that did not move.
        if (how == "button") Assert.True(run.World.Services.Ui.Press(button));
        else keys.Keys.Add(key);
        meanwhile();
        if (how == "button") Assert.True(run.World.Services.Ui.Release(button));
        else keys.Keys.Remove(key);
        // A removed key is noticed only when input is next read, so this frame ends the movement
        // before the caller measures.
        run.Frame();
    }
}
