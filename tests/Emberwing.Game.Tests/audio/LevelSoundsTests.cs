/*
 * Plays levels without a display and reads the audio service's request log to see which clips were
 * asked for, by which source and how often. Most tests start level 1 through Village, provoke one
 * event (a fire press, a blow, a falling bar, an approaching deer or a held stick), run some
 * frames and then count the matching requests. The log grows over a run, so expected counts are
 * totals since the level started. Frames must run between cause and check where the game notices a
 * change while updating.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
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
        // Compares the clips assigned to the level's two ending fields; no level is played to its
        // end here.
        var level = LevelRun.StartGame(1).Level;

        Assert.Equal((GameSounds.KillChime, GameSounds.FailSting), (level.success, level.failed));
    }

    /// <summary>
    /// Starts build index 1 with sound and music stored as on, so the result doesn't depend on
    /// default preferences. Mode 1 is the flying case, and flame is the index into
    /// GameSounds.Breaths.
    /// </summary>
    static LevelRun Village(int mode = 0, int flame = 0) => LevelRun.StartGame(1, new Dictionary<string, int>
    {
        [PrefKeys.Sound] = 1, [PrefKeys.Music] = 1, [PrefKeys.CurrentMode] = mode, [PrefKeys.FlameSelected] = flame,
    });

    /// <summary>
    /// Counts one-shot requests since the start of the run, so a looped or differently started clip
    /// with the same name is left out.
    /// </summary>
    static int Count(LevelRun run, string source, AudioClip clip) =>
        run.World.Services.Audio.Requests.Count(r => r.Source == source && r.Clip == clip.Name && r.Kind == AudioRequestKind.OneShot);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_flame_type_breathes_its_own_breath(int flame)
    {
        var run = Village(flame: flame);
        run.Frame();
        run.Press("fireButton");

        var dragon = PlayerAttack.Of(run.World)!;
        Assert.Equal(1, Count(run, dragon.Name, GameSounds.Breaths[flame]));
    }

    [Fact]
    public void A_blow_sounds_a_hit_and_the_animal_cry_and_the_killing_blow_the_kill_alone_over_a_stepping_back_music()
    {
        var run = Village();
        run.Frame();
        var attack = PlayerAttack.Of(run.World)!;
        // Setting the target by hand makes dealDamage hit a known active deer, with no need to
        // steer the dragon to one.
        attack.currentEnemy = run.World.Objects.First(o => o.Name == "deer" && o.ActiveInHierarchy);
        attack.dealDamage(10);
        run.Frame();
        Assert.Equal((1, 1, 0), (Count(run, "sounds", GameSounds.Hit), Count(run, "sounds", GameSounds.AnimalHurt), Count(run, "sounds", GameSounds.KillChime)));

        attack.dealDamage(1000);
        run.Frames(2);
        // The hit and cry totals stay at 1 from the first blow, which proves that the killing blow
        // added the chime and nothing else.
        Assert.Equal((1, 1, 1), (Count(run, "sounds", GameSounds.Hit), Count(run, "sounds", GameSounds.AnimalHurt), Count(run, "sounds", GameSounds.KillChime)));
        Assert.True(GameSounds.KillChime.DucksMusic && !GameSounds.Hit.DucksMusic);
    }

    [Fact]
    public void The_dragon_cries_once_when_an_attack_takes_its_shield_or_its_health_however_many_bite_at_once()
    {
        var run = Village();
        run.Frame();
        var dragon = PlayerAttack.Of(run.World)!.Name;
        var shield = run.Named("shieldContent").Get<Image>()!;
        var health = run.Named("healthContent").Get<Image>()!;

        // Lowering the bars directly stands for damage. Two drops in one frame and a third in the
        // next must still give a single cry, because they fall within HurtGap.
        shield.FillAmount -= 0.1f;
        health.FillAmount -= 0.1f;
        run.Frame();
        shield.FillAmount -= 0.1f;
        run.Frame();
        Assert.Equal(1, Count(run, dragon, GameSounds.DragonHurt));

        run.Seconds(DragonVoice.HurtGap);
        // With the gap over, a refill gets a frame of its own to show that a rising bar is no
        // hurt; the health drop after it then brings the total to 2.
        shield.FillAmount = 1;
        run.Frame();
        health.FillAmount -= 0.1f;
        run.Frame();
        Assert.Equal(2, Count(run, dragon, GameSounds.DragonHurt));
        Assert.True(GameSounds.DragonHurt.DucksMusic);
    }

    [Fact]
    public void An_animal_calls_when_it_turns_on_the_dragon_and_not_again_within_its_gap()
    {
        var run = Village();
        run.Frame();
        var dragon = PlayerAttack.Of(run.World)!.Transform;
        var deer = run.World.Objects.First(o => o.Name == "deer" && o.ActiveInHierarchy).Transform;
        deer.Position = dragon.Position + new Vector3(2, 0, 0);
        run.Seconds(1);
        Assert.Equal(1, Count(run, "sounds", GameSounds.Bleat));

        // Moving 40 units off makes the deer lose the dragon, and the return provokes it again.
        // The second approach begins 1.5 seconds after the first, which the call's gap must still
        // cover.
        deer.Position = dragon.Position + new Vector3(40, 0, 0);
        run.Seconds(0.5);
        deer.Position = dragon.Position + new Vector3(2, 0, 0);
        run.Seconds(1);
        Assert.Equal(1, Count(run, "sounds", GameSounds.Bleat));
    }

    [Theory]
    [InlineData(0, "footstep")]
    [InlineData(1, "wing beat")]
    public void The_dragon_steps_on_the_ground_and_beats_its_wings_in_the_air_in_time_with_its_clips(int mode, string clip)
    {
        var run = Village(mode);
        run.World.Services.Input.Source = new HeldStick(climb: mode == 1);
        run.Seconds(3);

        var dragon = PlayerAttack.Of(run.World)!.Name;
        var beats = run.World.Services.Audio.Requests.Count(r => r.Source == dragon && r.Clip == clip);
        // Over three seconds this allows one to four beats a second, loose enough for clip timing
        // yet tight enough to catch a sound requested each frame.
        Assert.InRange(beats, 3, 12);
    }

    /// <summary>
    /// Replaces the player's input with a stick pushed fully forward in every snapshot, plus a held
    /// R when climbing, so the dragon keeps moving without further calls.
    /// </summary>
    sealed class HeldStick(bool climb) : IInputSource
    {
        public void Fill(InputSnapshot input, World world)
        {
            input.LeftStick = new Vector2(0, 1);
            if (climb) input.Held.Add(Key.R);
        }
    }
}
