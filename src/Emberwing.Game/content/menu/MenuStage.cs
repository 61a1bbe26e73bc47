/*
 * Builds the scene behind the menu in one call: light and fog, terrain, plinth, scenery, dragons,
 * camera and flames. All models are made up front and kept inactive except the first ground
 * dragon, and the returned Stage lets the store screens show one or another by index. Height
 * shapes the terrain and also places the trees and rocks, so they follow the ground when it
 * changes. The camera and the dragons' parent are made before the brazier's place, which is worked
 * out from both.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Content.Models;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>The 3D behind the menu: a rocky plinth in a glade at dusk, the dragons on show, a brazier for the flames, an orbiting camera.</summary>
static class MenuStage
{
    /// <summary>Where a flying dragon hovers on show, a little smaller than life so its wing beats stay clear of the titles above.</summary>
    const float HoverHeight = 0.2f, FlyerScale = 0.66f;
    /// <summary>Where the brazier stands as the circling camera sees it: to the dragon's left and a step nearer, clear of wings and head.</summary>
    const float BrazierSide = -2.5f, BrazierToward = 1.2f;

    /// <summary>
    /// Each array is indexed by the number its builder was given: a dragon's place within its mode,
    /// or a flame's type.
    /// </summary>
    public sealed record Stage(SceneObject Dragons, SceneObject?[] Ground, SceneObject?[] Flying, SceneObject?[] Flames);

    public static Stage Build(World world)
    {
        world.Create("look").Add(new SceneLook
        {
            SunDirection = new Vector3(-0.6f, -0.55f, 0.5f),
            SunColour = new Vector3(1f, 0.82f, 0.62f),
            AmbientColour = new Vector3(0.42f, 0.44f, 0.6f),
            FogColour = new Vector3(0.78f, 0.66f, 0.6f),
            FogDensity = 0.02f,
            SkyTop = new Vector3(0.22f, 0.3f, 0.55f),
            SkyHorizon = new Vector3(0.95f, 0.68f, 0.5f),
        });

        Prop(world, "ground", new MeshBuilder().Terrain(Height, Vector2.Zero, new Vector2(160, 160), 90, GroundColour).Build("menu ground"),
            new Material(), Vector3.Zero);
        Prop(world, "plinth", new MeshBuilder()
            .Frustum(3.4f, 3f, 0.5f, Rgb(0x77736C), At(0, 0.25f, 0), segments: 9)
            .Frustum(3f, 2.8f, 0.12f, Rgb(0x8C877E), At(0, 0.56f, 0), segments: 9)
            .Build("plinth"), new Material(), Vector3.Zero);
        Scenery(world);

        var dragons = world.Create("dragons");
        // The height is the plinth's top: the lower block reaches 0.5 and the slab, centred at
        // 0.56 and 0.12 thick, ends at 0.62. Change both together.
        dragons.Transform.Position = new Vector3(0, 0.62f, 0);
        var ground = Models(world, dragons, flying: false);
        var flying = Models(world, dragons, flying: true);
        ground[0]?.SetActive(true);

        // Each flame burns on a brazier of its own, so that the brazier stands only while a flame is on show
        // and never blocks the view of a dragon.
        var brazier = new MeshBuilder()
            .Frustum(0.28f, 0.2f, 0.9f, Rgb(0x5C5750), At(0, 0.45f, 0), segments: 7)
            .Frustum(0.25f, 0.5f, 0.3f, Rgb(0x3E3A36), At(0, 1.05f, 0), segments: 8)
            .Build("brazier");
        var focus = world.Create("showcaseFocus");
        focus.Transform.Position = new Vector3(0.6f, 1.5f, 0);
        var eye = world.Create("showcaseCamera");
        eye.Transform.Position = new Vector3(-4.5f, 4.4f, 10.5f);
        eye.Add(new Camera { FieldOfView = 45, Far = 400, IsMain = true });
        eye.Add(new rotate { target = focus.Transform, speedMod = 0.4f });

        // The flames hang from this one object, so placing it beside the view places them all.
        var shelf = world.Create("brazierPlace", dragons.Transform);
        shelf.Add(new BesideView { view = eye.Transform, centre = dragons.Transform.Position, side = BrazierSide, toward = BrazierToward });
        var flames = new SceneObject?[FlameTypes.Count];
        for (var i = 0; i < flames.Length; i++)
        {
            var flame = FlameLooks.BuildShowcase(world, i, shelf.Transform);
            // The brazier's bowl ends at 1.2, so the flame starts 0.13 above its rim.
            flame.Transform.LocalPosition = new Vector3(0, 1.33f, 0);
            flame.Transform.Rotation = Rotations.Look(Axes.Up, Axes.Forward);
            var stand = Prop(world, "brazier", brazier, new Material(), Vector3.Zero);
            // As a child of the flame, the stand is shown and hidden with it. Parenting without
            // keeping the world pose would leave it raised and tilted like the flame, so its world
            // position and rotation are then set back to the shelf's place and upright.
            stand.Transform.SetParent(flame.Transform, keepWorld: false);
            stand.Transform.Position = shelf.Transform.Position;
            stand.Transform.Rotation = Quaternion.Identity;
            flame.SetActive(false);
            flames[i] = flame;
        }
        return new Stage(dragons, ground, flying, flames);
    }

    /// <summary>
    /// Builds one mode's dragons on the shared parent, all in the same spot, so no more than one
    /// should be active at a time. The clip is started before the model is switched off.
    /// </summary>
    static SceneObject?[] Models(World world, SceneObject dragons, bool flying)
    {
        var models = new SceneObject?[DragonRoster.PerMode];
        for (var i = 0; i < models.Length; i++)
        {
            var model = DragonModels.Build(world, i, flying, dragons.Transform);
            model.Transform.LocalPosition = new Vector3(0, flying ? HoverHeight : 0, 0);
            if (flying) model.Transform.LocalScale = new Vector3(FlyerScale);
            model.Transform.LocalRotation = Rotations.FromHeading(-30);
            model.Get<ClipSet>()?.Play(flying ? DragonClips.Fly : DragonClips.IdleGround);
            model.SetActive(false);
            models[i] = model;
        }
        return models;
    }

    /// <summary>
    /// The fixed seed gives the same glade on each run. Trees, rocks and clouds draw from one
    /// sequence, so an extra draw early on moves everything placed after it.
    /// </summary>
    static void Scenery(World world)
    {
        var random = new Random(11);
        var trees = new Material();
        for (var i = 0; i < 80; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // Trees keep 14 to 59 from the centre, leaving the plinth and the circling camera in
            // the open.
            var distance = 14 + random.NextSingle() * 45;
            var (s, c) = MathF.SinCos(angle);
            var at = new Vector3(s * distance, 0, c * distance);
            // Sunk a little, so that no gap shows under the trunk on a slope.
            at.Y = Height(at.X, at.Z) - 0.1f;
            Prop(world, "tree", i % 3 == 0 ? Props.RoundTree : Props.PineTree, trees, at, random.NextSingle() * 360, 1 + random.NextSingle() * 0.9f);
        }
        var stones = new Material();
        for (var i = 0; i < 22; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // Rocks come closer, 4.5 to 14.5 out, but their centres stay outside the plinth's
            // radius of 3.4.
            var distance = 4.5f + random.NextSingle() * 10;
            var (s, c) = MathF.SinCos(angle);
            var at = new Vector3(s * distance, 0, c * distance);
            at.Y = Height(at.X, at.Z) - 0.05f;
            Prop(world, "rock", Props.Rock, stones, at, random.NextSingle() * 360, 0.6f + random.NextSingle() * 1.4f);
        }
        var cloud = new Material { Colour = new Vector4(1f, 0.9f, 0.86f, 1), Emission = new Vector3(0.4f, 0.32f, 0.3f) };
        for (var i = 0; i < 10; i++)
        {
            // Ten even steps of 36 degrees, each shifted by at most 0.3 radians, about 17 degrees,
            // so the clouds look scattered without changing order.
            var (s, c) = MathF.SinCos(i * MathF.Tau / 10 + random.NextSingle() * 0.3f);
            var at = new Vector3(s, 0, c) * (90 + random.NextSingle() * 30) + new Vector3(0, 16 + random.NextSingle() * 8, 0);
            Prop(world, "cloud", Props.Cloud, cloud, at, random.NextSingle() * 360, 0.8f + random.NextSingle() * 0.8f);
        }
    }

    /// <summary>Flat around the plinth, rising into wooded hills.</summary>
    static float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        // Zero up to 10 from the centre and full at 50; squaring it makes the hills start gently.
        // At r = 30 it is 0.5, squared 0.25, so with Noise at 0.5 the ground stands 0.25 * 7.5, or
        // about 1.9, high. The last term adds small bumps even on the flat part.
        var rise = Math.Clamp((r - 10) / 40, 0, 1);
        return rise * rise * (3 + 9 * Noise(x * 0.04f + 7, z * 0.04f + 2)) + (Noise(x * 0.3f, z * 0.3f) - 0.5f) * 0.2f;
    }

    static Vector4 GroundColour(Vector3 p, Vector3 normal)
    {
        var grass = Vector4.Lerp(Rgb(0x4A7F36), Rgb(0x6E9A40), Noise(p.X * 0.25f, p.Z * 0.25f));
        // The bare earth is strongest at the centre, at 0.6, and fades out where the squared
        // distance reaches 40, about 6.3 out.
        var worn = Vector4.Lerp(grass, Rgb(0x8A7A5C), Math.Clamp(1 - (p.X * p.X + p.Z * p.Z) / 40, 0, 1) * 0.6f);
        // Steep ground turns to stone: none at a normal.Y of 0.85 or more, half at 0.775, all of
        // it at 0.7 and below.
        return Vector4.Lerp(worn, Rgb(0x75705F), Math.Clamp((0.85f - normal.Y) / 0.15f, 0, 1));
    }
}
