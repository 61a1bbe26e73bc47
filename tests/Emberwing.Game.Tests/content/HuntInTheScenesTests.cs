/*
 * Runs the level scenes through LevelRun, driving the dragon with a held stick or by setting its
 * transform, then checks the state after a stretch of simulated seconds. The walking test compares
 * ground covered with the dragon's own speed. The camera tests share one check that nothing solid
 * touches the camera. The last test leaves the dragon by a lion until the level has failed.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Tests.Player;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Content;

/// <summary>The hunt as the real level scenes set it up: where the dragon starts, what the camera sees, how a level ends.</summary>
public class HuntInTheScenesTests
{
    static SceneObject Dragon(LevelRun run) => run.World.FindByTag("Player") ?? throw new InvalidOperationException("no active dragon");

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void From_the_start_the_biggest_dragon_walks_straight_ahead_unhindered(int buildIndex, int mode)
    {
        var run = LevelRun.StartGame(buildIndex, new Dictionary<string, int> { ["currentMode"] = mode, ["cuurentDragon"] = 3 });
        var input = new HeldInput();
        run.World.Services.Input.Source = input;
        run.Frames(2);
        // With the animals switched off, only the scenery can hold the dragon back.
        foreach (var animal in run.World.Objects.Where(o => o.Tag == "enemy").ToList()) animal.SetActive(false);
        var walker = Dragon(run).Transform;
        var from = walker.Position;

        input.Stick = new Vector2(0, 1);
        run.Seconds(2);

        var walked = Vector2.Distance(new(from.X, from.Z), new(walker.Position.X, walker.Position.Z));
        var speed = walker.Object.Get<Game.Player.Flying>()!.moveSpeed;
        // Height is left out of the distance, and a twentieth of the two seconds is allowed for
        // getting under way: at speed 5 the dragon must cover more than 9.5 of 10.
        Assert.True(walked > speed * 1.9f, $"the dragon walked only {walked} of {speed * 2} from {from} to {walker.Position}");
    }

    [Theory]
    [InlineData(-90)]
    [InlineData(90)]
    [InlineData(180)]
    public void In_a_city_street_the_camera_never_ends_inside_the_building_behind_the_dragon(float turn)
    {
        var run = LevelRun.StartGame(2);
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        dragon.Rotation = Rotations.FromHeading(dragon.Heading + turn);

        run.Seconds(3);

        AssertInTheOpen(run);
    }

    [Fact]
    public void A_dragon_that_backs_against_a_tall_wall_keeps_the_camera_out_of_it_and_in_view()
    {
        var run = LevelRun.StartGame(1, new Dictionary<string, int> { ["cuurentDragon"] = 3 });
        var input = new HeldInput();
        run.World.Services.Input.Source = input;
        run.Frames(2);
        var dragon = Dragon(run).Transform;
        var wall = run.World.Create("wall");
        // The wall is centred 8 behind and is 2 thick, so its near face stands 7 behind the
        // dragon, across the camera's side.
        wall.Transform.Position = dragon.Position - dragon.Forward * 8;
        wall.Transform.Rotation = dragon.Rotation;
        wall.Add(new BoxCollider { Size = new Vector3(20, 60, 2) });

        input.Stick = -new Vector2(0, 1);
        run.Seconds(3);

        AssertInTheOpen(run);
        var camera = Engine.Camera.Main(run.World)!.Transform;
        var toBody = Vector3.Normalize(dragon.Position + Axes.Up - camera.Position);
        // A dot product of 0.85 is the cosine of about 32 degrees, so the body must lie within
        // that angle of the camera's line of view.
        Assert.True(Vector3.Dot(toBody, camera.Forward) > 0.85f, "the raised camera looks past the dragon");
    }

    static void AssertInTheOpen(LevelRun run)
    {
        var camera = Engine.Camera.Main(run.World)!.Transform.Position;
        var touched = new List<Collider>();
        // The ball gives the camera 0.3 of clearance, so it fails when merely close to a surface;
        // triggers are let through because they are not solid.
        run.World.Services.Physics.OverlapSphere(camera, 0.3f, LayerMask.Everything, touched);
        Assert.DoesNotContain(touched, c => !c.IsTrigger);
    }

    [Fact]
    public void A_dragon_left_beside_a_lion_is_worn_down_and_the_level_fails_once()
    {
        // The coarsest frame step keeps the long simulated minute down to few frames.
        var run = LevelRun.StartGame(1, new Dictionary<string, int> { ["currentLevel"] = 3 }, step: GameTime.MaxFrameSeconds);
        run.Frame();
        var lion = run.World.Objects.First(o => o.Name == "lion" && o.ActiveInHierarchy).Transform;
        var dragon = Dragon(run);
        dragon.Transform.Position = lion.Position + new Vector3(4, 0.5f, 0);

        run.Seconds(60);

        Assert.True(run.Shows("failPanel"));
        Assert.InRange(run.Named("healthContent").Get<Image>()!.FillAmount, 0, 0.001f);
        // Comparing the whole list makes a second failure event break the test, as would a missing
        // one. The stored level index 3 is reported as level 4.
        Assert.Equal(["Event_LevelFailed Ground 1.4"], DesignEvents.Texts(run.World));
    }
}
