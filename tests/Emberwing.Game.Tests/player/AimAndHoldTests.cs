/*
 * Checks where a flame flies and how holding or tapping fire works together with walking. The
 * aiming test uses DragonFixture, with one animal placed at a chosen angle, distance and height
 * from the dragon's mouth. The other two run the first level scene with HeldInput as the input
 * source and step it frame by frame, watching for new flames or for the attacking flag to rise. A
 * breath locks the dragon for the length of the Fire clip, and held fire starts the next one
 * HeldFire.Stride later.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Player;

public class AimAndHoldTests
{
    // The cone reaches either side of the heading and as deep as a flame burns; from the air it reaches down, and
    // right under the jaws it takes an animal whichever way it stands.
    [Theory]
    [InlineData(false, 0f, FlameAim.HalfAngle - 0.5f, 6f, true)]
    [InlineData(false, 0f, FlameAim.HalfAngle + 0.5f, 6f, false)]
    [InlineData(false, 0f, -FlameAim.HalfAngle + 0.5f, 6f, true)]
    [InlineData(false, 0f, 0f, FlameAim.Reach + FlameAim.Catch + 0.5f, false)]
    [InlineData(false, 0f, 90f, FlameAim.Beneath - 0.5f, true)]
    [InlineData(true, 7f, 10f, 6f, true)]
    [InlineData(true, 7f, FlameAim.HalfAngle + 5, 6f, false)]
    public void A_flame_leaves_toward_an_animal_just_inside_the_cone_and_straight_past_one_just_outside(
        bool flying, float height, float degrees, float ahead, bool aimed)
    {
        var f = DragonFixture.Start(flying, height);
        var mouth = f.Attack.firePoint!.Transform.Position;
        // Turns the heading about the up axis and stretches it to the wanted distance, so angle
        // and distance are measured on the flat. The height is taken off separately, below the
        // mouth.
        var flat = Vector3.Transform(Axes.Forward, Rotations.AxisAngle(Axes.Up, degrees)) * ahead;
        var body = new Vector3(mouth.X + flat.X, mouth.Y - height, mouth.Z + flat.Z);
        f.Animal(body, 100);
        f.Frame();
        // Read again because the frame may have moved the mouth, and the flame leaves from where
        // it is now.
        mouth = f.Attack.firePoint!.Transform.Position;
        var forward = f.Attack.firePoint!.Transform.Forward;

        f.Attack.FireButton();

        // A flame in flight has no parent, which tells it from a flame0 still attached to
        // something.
        var flame = f.World.Objects.Single(o => o.Name == "flame0" && o.Transform.Parent == null);
        var towardAnimal = Vector3.Normalize(body - mouth) * PlayerAttack.FlameSpeed;
        // An aimed flame flies straight at the body, downward too when the dragon is in the air.
        // Otherwise it keeps the mouth's own forward direction. The speed is the same in both
        // cases.
        var expected = aimed ? towardAnimal : forward * PlayerAttack.FlameSpeed;
        var velocity = flame.Get<RigidBody>()!.Velocity;
        Assert.True(Vector3.Distance(expected, velocity) < 0.01f, $"flew {velocity}, expected {expected}");
    }

    [Fact]
    public void Holding_fire_breathes_again_a_stride_after_each_breath()
    {
        var run = LevelRun.StartGame(1, new Dictionary<string, int> { [PrefKeys.Sound] = 1 });
        var keys = new HeldInput();
        run.World.Services.Input.Source = keys;
        run.Frame();
        var attack = PlayerAttack.Of(run.World)!;
        var lockTime = attack.Fire!.Length;

        keys.Keys.Add(Key.Space);
        var starts = new List<double>();
        // Add returns true only the first time, so a flame in flight over many frames gives one
        // start.
        var flames = new HashSet<SceneObject>();
        // Three and a half periods hold the breaths at 0, 1, 2 and 3 periods, which makes the four
        // starts expected below. The half keeps the end of the loop away from a fifth.
        for (var t = 0.0; t < (lockTime + HeldFire.Stride) * 3.5; t += HeadlessHost.DefaultStep)
        {
            run.Frame();
            foreach (var o in run.World.Objects)
                if (o.Name == "flame0" && o.Transform.Parent == null && flames.Add(o)) starts.Add(t);
        }
        keys.Keys.Remove(Key.Space);
        run.Seconds(lockTime * 2);

        Assert.Equal(4, starts.Count);
        foreach (var (a, b) in starts.Zip(starts.Skip(1)))
            Assert.InRange(b - a, lockTime + HeldFire.Stride - HeadlessHost.DefaultStep, lockTime + HeldFire.Stride + HeadlessHost.DefaultStep * 1.5);
        // Two clip lengths after the release, the last breath must be over with no new one begun.
        Assert.False(attack.attacking);
    }

    // Fire stops the dragon only for the breath itself: between breaths it walks on, whether fire is held or tapped.
    [Theory]
    [InlineData(0)]
    [InlineData(0.8)]
    public void A_dragon_breathing_fire_with_the_stick_pushed_walks_on_between_breaths(double tapEvery)
    {
        var run = LevelRun.StartGame(1);
        var keys = new HeldInput();
        run.World.Services.Input.Source = keys;
        run.Frame();
        // The animals are switched off so that none can affect the walk. ToList takes a copy
        // first, so the loop does not run over the live query while it changes the objects.
        foreach (var animal in run.World.Objects.Where(o => o.Tag == "enemy").ToList()) animal.SetActive(false);
        var dragon = run.World.FindByTag("Player")!.Transform;
        var from = dragon.Position;
        const double Seconds = 6.4;

        keys.Stick = new Vector2(0, 1);
        var breaths = 0;
        for (var t = 0.0; t < Seconds; t += HeadlessHost.DefaultStep)
        {
            // With 0 the key stays down. With 0.8 it is down for the first 0.1 second of every
            // 0.8, which gives eight taps in 6.4 seconds.
            var pressing = tapEvery == 0 || t % tapEvery < 0.1;
            if (pressing) keys.Keys.Add(Key.Space);
            else keys.Keys.Remove(Key.Space);
            // The flag is read before and after the frame, so a breath counts once, when it
            // begins, and not in each frame it lasts.
            var was = PlayerAttack.Of(run.World)!.attacking;
            run.Frame();
            if (!was && PlayerAttack.Of(run.World)!.attacking) breaths++;
        }

        var walked = Vector3.Distance(from, dragon.Position);
        var freely = dragon.Object.Get<Flying>()!.moveSpeed * Seconds;
        // The measure is the straight distance from the start, against a walk at full speed for
        // the whole time. A dragon held still by fire between breaths as well would fall short of
        // 40 percent.
        Assert.True(walked > freely * 0.4, $"walked {walked:0.0} of {freely:0.0} while breathing {breaths} times");
        // Without this the distance could be reached by a dragon that hardly breathes. With eight
        // taps, at most one may go unanswered.
        Assert.True(breaths >= 7, $"only {breaths} breaths");
    }
}
