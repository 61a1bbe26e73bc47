/*
 * Plays single blows in a real level and checks the feedback: numbers, slowed time, camera shake
 * and the red flash. Meet starts the level on a temporary data folder and puts one harmless deer
 * in front of the dragon's mouth. The tests then trigger a bite, a flame or the deer's own attack,
 * step a few frames and read HitNumbers, CameraShake, DangerVignette and the time scale.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Hud;

/// <summary>In a real level: every blow shows its damage, stops time for a blink and shakes the camera, a kill harder; a bite on the dragon flashes red with what it took.</summary>
public sealed class HitFeelTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-feel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The dragon on the village road with one deer standing still just ahead of its jaws, in reach of bite and flame.
    (LevelRun Run, SceneObject Deer) Meet(string? settings = null)
    {
        // The settings have to be on disk before the level starts on this folder.
        if (settings != null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var run = LevelRun.StartGame(1, dataDir: folder);
        run.Frame();
        var deer = run.World.Objects.First(o => o.Name == "deer" && o.ActiveInHierarchy);
        foreach (var other in run.World.Objects.Where(o => o.Tag == "enemy" && o != deer).ToList()) other.SetActive(false);
        deer.Get<PatrolBehavior>()!.patrolWalkSpeed = 0;
        // The deer can't strike back, so the numbers, shake and flash come only from the blow
        // under test. The test of a bite on the dragon switches this on again.
        deer.Get<Animal_attack>()!.Enabled = false;
        var mouth = PlayerAttack.Of(run.World)!.firePoint!.Transform;
        var at = mouth.Position + mouth.Forward * 1.2f;
        // The height is taken from the dragon's own position, not from its mouth, with the deer's
        // reach added.
        deer.Transform.Position = at with { Y = run.World.FindByTag("Player")!.Transform.Position.Y + Breed.Deer.Reach };
        run.Frames(3);
        return (run, deer);
    }

    /// <summary>
    /// A label counts as showing when its parent object is active. OfType also skips entries that
    /// are null.
    /// </summary>
    static IEnumerable<Label> Numbers(LevelRun run) =>
        run.World.Find<HitNumbers>()!.texts.OfType<Label>().Where(l => l.Object.Transform.Parent!.Object.ActiveSelf);

    /// <summary>
    /// The bite takes 30: health 60 leaves 30 and the deer lives, health 30 leaves 0 and it is a
    /// kill.
    /// </summary>
    [Theory]
    [InlineData(60, "30", false)]
    [InlineData(30, "30", true)]
    public void A_bite_shows_its_damage_pauses_time_for_a_blink_and_shakes_the_camera_harder_on_a_kill(float health, string shown, bool kills)
    {
        var (run, deer) = Meet();
        deer.Get<floatinghealth>()!.health = health;
        var shake = run.World.Find<CameraShake>()!;
        var lens = shake.Transform;

        PlayerAttack.Of(run.World)!.PunchButton();
        run.Frame();

        Assert.Equal([shown], Numbers(run).Select(l => l.Text));
        Assert.Equal(HitPause.Slow, run.World.Time.Scale);
        // The kick is allowed to differ by 0.1 from the constant, as a frame has passed since the
        // bite.
        Assert.Equal(kills ? HitReactions.ShakeOnKill : HitReactions.ShakeOnHit, shake.Kick, 0.1f);
        Assert.NotEqual(Vector3.Zero, lens.LocalPosition);

        // Thirty frames outlast the slow time and the shake, and the camera must be back at
        // exactly zero. The number stays longer, so it gets its whole Life before it has to be
        // gone.
        run.Frames(30);
        Assert.Equal(1, run.World.Time.Scale);
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
        run.Seconds(HitNumbers.Life);
        Assert.Empty(Numbers(run));
    }

    [Fact]
    public void A_flame_that_lands_shows_the_damage_of_its_type()
    {
        var (run, deer) = Meet();

        PlayerAttack.Of(run.World)!.FireButton();
        run.Seconds(0.3);

        Assert.Equal(["10"], Numbers(run).Select(l => l.Text));
        // The flame took 10 and left 50, so the deer starts with 60.
        Assert.Equal(50, deer.Get<floatinghealth>()!.health);
    }

    /// <summary>
    /// False switches the shake off. A string is not a valid value, so it warns once and the shake
    /// stays on; a missing key also shakes but without a warning.
    /// </summary>
    [Theory]
    [InlineData("""{"feel": {"screenShake": false}}""", false, 0)]
    [InlineData("""{"feel": {"screenShake": "no"}}""", true, 1)]
    [InlineData("""{"feel": {}}""", true, 0)]
    public void The_feel_settings_turn_the_shake_off_and_a_bad_value_is_reported_and_shakes(string settings, bool shakes, int warnings)
    {
        var (run, _) = Meet(settings);

        PlayerAttack.Of(run.World)!.PunchButton();
        run.Frame();

        Assert.Equal(shakes, run.World.Find<CameraShake>()!.Transform.LocalPosition != Vector3.Zero);
        Assert.Equal(warnings, run.World.Log.Recent.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("screenShake", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pause_during_a_hit_pause_stays_a_pause()
    {
        var (run, _) = Meet();
        PlayerAttack.Of(run.World)!.PunchButton();
        run.Frame();

        // The pause comes one frame after the bite, while time is still slowed. When the hit pause
        // runs out within the next 30 frames it must not set the scale back to 1; only resume may.
        run.Level.pause();
        run.Frames(30);

        Assert.Equal(0, run.World.Time.Scale);
        run.Level.resume();
        run.Frames(30);
        Assert.Equal(1, run.World.Time.Scale);
    }

    [Fact]
    public void A_bite_on_the_dragon_flashes_red_and_shows_what_it_took_from_the_shield()
    {
        var (run, deer) = Meet();
        var attack = deer.Get<Animal_attack>()!;
        // The attack distance is widened to 10 before the component is enabled, so the dragon is
        // in range from where the deer stands.
        attack.attackDist = 10;
        attack.Enabled = true;

        run.Frames(2);
        Assert.True(attack.attacking);

        // The loss is shown in hundredths of the shield, rounded to a whole number. The minus sign
        // tells damage taken from damage dealt.
        var taken = (int)MathF.Round(attack.healthreduce * Animal_attack.ShieldDrain * 100);
        Assert.Equal([$"-{taken}"], Numbers(run).Select(l => l.Text));
        Assert.True(run.World.Find<DangerVignette>()!.Flash > 0);
    }
}
