/*
 * Checks how a Camera maps the world to the screen and which camera Camera.Main picks. The
 * projection tests use one camera at the origin and compare pixels or clip-space positions with
 * results known from geometry. The selection test builds a list of cameras from a short text and
 * runs one frame before asking.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Rendering;

public class CameraTests
{
    const int Width = 1280, Height = 720;

    /// <summary>
    /// Returns the camera without running a frame; the host is not kept, since projecting needs
    /// only the transform and the lens.
    /// </summary>
    static Camera LookingFromOrigin(float heading)
    {
        Camera camera = null!;
        Scenes.Run(w =>
        {
            var o = w.Create("eye");
            o.Transform.LocalRotation = Rotations.FromHeading(heading);
            camera = o.Add(new Camera { IsMain = true });
        });
        return camera;
    }

    /// <summary>
    /// At heading 90 the camera looks along +x, so its right is -z: the point (10, 0, -2) must land
    /// right of centre.
    /// </summary>
    [Theory]
    // heading, world point, where it must land: 0 centre, +1 right of / below centre, -1 left of / above
    [InlineData(0, 0, 0, 10, 0, 0)]
    [InlineData(0, 2, 0, 10, 1, 0)]
    [InlineData(0, -2, 0, 10, -1, 0)]
    [InlineData(0, 0, 2, 10, 0, -1)]
    [InlineData(0, 0, -2, 10, 0, 1)]
    [InlineData(90, 10, 0, 0, 0, 0)]
    [InlineData(90, 10, 0, -2, 1, 0)]
    [InlineData(90, 10, 0, 2, -1, 0)]
    public void World_to_screen_puts_right_right_and_up_up(float heading, float x, float y, float z, int across, int down)
    {
        var screen = LookingFromOrigin(heading).WorldToScreen(new Vector3(x, y, z), Width, Height);

        Assert.Equal(across, Side(screen.X - Width / 2f));
        // Screen y grows downwards, so a point above the camera gives a negative side.
        Assert.Equal(down, Side(screen.Y - Height / 2f));
    }

    [Fact]
    public void A_point_on_the_edge_of_the_vertical_field_of_view_lands_on_the_top_edge()
    {
        var camera = LookingFromOrigin(0);
        camera.FieldOfView = 90;

        var screen = camera.WorldToScreen(new Vector3(0, 5, 5), Width, Height);

        // Half of 90 degrees is 45, whose tangent is 1, so a point as high as it is far lies on
        // the top edge: x = 640, y = 0.
        Assert.Equal(new Vector2(Width / 2f, 0), screen, new Near(0.01f));
    }

    [Fact]
    public void Front_faces_stay_clockwise_on_screen_so_the_renderer_culls_the_counter_clockwise_ones()
    {
        var camera = LookingFromOrigin(0);
        // The shift to the side keeps the eye out of the plane of each face, so no face is seen
        // exactly edge-on and each area has a clear sign.
        var box = new MeshBuilder().Box(Vector3.One, Vector4.One, Matrix4x4.CreateTranslation(0.3f, 0.2f, 6)).Build("box");
        var toClip = camera.View * camera.Projection(Width / (float)Height);
        var eye = camera.Transform.Position;
        var i = box.Indices;
        var seen = 0;
        for (var t = 0; t < i.Length; t += 3)
        {
            var facesCamera = Vector3.Dot(box.Normals[i[t]], eye - box.Positions[i[t]]) > 0;
            var a = Ndc(box.Positions[i[t]], toClip);
            var b = Ndc(box.Positions[i[t + 1]], toClip);
            var c = Ndc(box.Positions[i[t + 2]], toClip);
            // Twice the signed area of the projected triangle; only its sign is used.
            var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            // In clip space y is up, so a negative area is clockwise.
            Assert.Equal(facesCamera, area < 0);
            if (facesCamera) seen++;
        }
        // Without this the loop could pass with no triangles, or with none turned to the camera.
        Assert.True(seen > 0);
    }

    [Theory]
    // cameras as (active, flagged main); the expected index or -1 for none
    [InlineData("", -1)]
    [InlineData("on plain, on main", 1)]
    [InlineData("off main, on plain, on plain", 1)]
    [InlineData("on plain, disabled main, on plain", 0)]
    [InlineData("off plain", -1)]
    public void The_main_camera_is_the_active_flagged_one_else_the_first_active_one(string setup, int expected)
    {
        var cameras = new List<Camera>();
        var host = Scenes.Run(w =>
        {
            // Dropping empty entries makes the empty setup give no cameras at all, not one with a
            // blank name.
            foreach (var entry in setup.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            {
                var words = entry.Split(' ');
                var o = w.Create(entry);
                var camera = o.Add(new Camera { IsMain = words[1] == "main" });
                if (words[0] == "off") o.SetActive(false);
                // Switches off just the component and leaves its object active. A flagged camera
                // in that state is passed over, so the first active one wins.
                if (words[0] == "disabled") camera.Enabled = false;
                cameras.Add(camera);
            }
        });
        host.Frame();

        Assert.Same(expected < 0 ? null : cameras[expected], Camera.Main(host.World));
    }

    /// <summary>
    /// Offsets under half a pixel count as centred, which keeps rounding from being read as a side.
    /// </summary>
    static int Side(float offset) => Math.Abs(offset) < 0.5f ? 0 : Math.Sign(offset);

    static Vector2 Ndc(Vector3 p, Matrix4x4 toClip)
    {
        // System.Numerics treats vectors as rows, which is why the matrix above is view times
        // projection. Dividing by W then applies the perspective.
        var clip = Vector4.Transform(new Vector4(p, 1), toClip);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// it is the same for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
