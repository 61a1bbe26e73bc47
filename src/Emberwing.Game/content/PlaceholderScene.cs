/*
 * Builds a small test scene in one pass: a look, a title on a canvas, the main camera, uneven
 * ground, a row of five basic shapes and a ring of trees. Each part goes straight into the given
 * world, and nothing is kept or updated afterwards.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Models;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content;

/// <summary>Stands in for scenes that are not built yet: proves the whole pipeline from scene to screen.</summary>
public static class PlaceholderScene
{
    public static void Build(World world)
    {
        world.Create("look").Add(new SceneLook());

        var canvas = Canvas.Create(world, "canvas").Object.Get<RectTransform>()!;
        canvas.CreateChild("title").Place(Anchor.Top, new Vector2(0, -60), new Vector2(800, 90))
            .Object.Add(new Label { Text = "Emberwing", FontSize = 72, Bold = true, Colour = Rgb(0xFFF4E0) });

        var eye = world.Create("camera");
        eye.Transform.Position = new Vector3(0, 3.5f, -9f);
        eye.Transform.LookAt(new Vector3(0, 0.8f, 0));
        eye.Add(new Camera { FieldOfView = 55, IsMain = true });

        // The last factor flattens the middle and lets the hills grow outward: it is 0 up to about
        // 9 units from the centre, where the shapes stand, 0.05 at 10 and 1 from about 22.
        var ground = new MeshBuilder()
            .Terrain((x, z) => (Noise(x * 0.08f, z * 0.08f) - 0.5f) * 1.5f * Math.Clamp((x * x + z * z) / 400f - 0.2f, 0, 1),
                Vector2.Zero, new Vector2(120, 120), 48, (p, _) => Vector4.Lerp(Rgb(0x5E9B3E), Rgb(0x86B552), Noise(p.X * 0.2f, p.Z * 0.2f)))
            .Build("placeholder ground");
        Prop(world, "ground", ground, new Material(), Vector3.Zero);

        var shapes = new Material();
        // Each shape is shifted up by half its height, such as 0.7 for the cone of 1.4, so that it
        // rests on the flat ground at height 0.
        Prop(world, "box", new MeshBuilder().Box(Vector3.One, Rgb(0xD9704A), At(0, 0.5f, 0)).Build("box"), shapes, new Vector3(-3, 0, 0), 20);
        Prop(world, "sphere", new MeshBuilder(Shading.Smooth).Sphere(0.6f, Rgb(0xE8C25A), At(0, 0.6f, 0), 16, 12).Build("sphere"), shapes, new Vector3(-1.5f, 0, 0.5f));
        Prop(world, "cone", new MeshBuilder().Cone(0.55f, 1.4f, Rgb(0x5A8FD9), At(0, 0.7f, 0)).Build("cone"), shapes, new Vector3(0, 0, 0));
        Prop(world, "cylinder", new MeshBuilder().Cylinder(0.45f, 1.1f, Rgb(0x9A6BD0), At(0, 0.55f, 0)).Build("cylinder"), shapes, new Vector3(1.5f, 0, 0.5f));
        Prop(world, "capsule", new MeshBuilder(Shading.Smooth).Capsule(0.4f, 1.5f, Rgb(0x5CC0A0), At(0, 0.75f, 0), 14, 10).Build("capsule"), shapes, new Vector3(3, 0, 0));
        var trees = new Material();
        for (var i = 0; i < 12; i++)
        {
            // Twelve even steps of 30 degrees, all turned by 0.3 radians; the distance cycles
            // through 14, 18 and 22, so tree 4 stands 18 out. Even numbers are pines, odd ones
            // round trees.
            var (s, c) = MathF.SinCos(i * MathF.Tau / 12 + 0.3f);
            Prop(world, "tree", i % 2 == 0 ? Props.PineTree : Props.RoundTree, trees, new Vector3(s, 0, c) * (14 + i % 3 * 4), i * 37);
        }
    }
}
