using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Hud;

/// <summary>
/// Points at animals the player cannot make out, in the species' colour and for the nearest few only: an arrow at
/// the screen's edge for one out of view (at the side to turn to when it is behind), a marker over one too far off
/// to see. From the overview camera it marks every living animal, and the dragon with a gold ring. It lives under
/// the in-play interface, so the break screens hide it.
/// </summary>
public class EdgeArrows : Component
{
    public const int MostShown = 3;
    /// <summary>Farther than this an animal in view is marked too: its own bar is no longer shown.</summary>
    public const float FarOff = HitPointBar.ShownWithin;
    /// <summary>Canvas units; the band keeps the arrows clear of the bars above, the thumb controls below and the flight buttons at the right.</summary>
    const float Size = 40, Left = 60, Right = 190, Top = 170, Bottom = 290;
    static readonly Picture Ring = Pictures.Circle(new Vector4(1f, 0.82f, 0.32f, 0.18f), new Vector4(1f, 0.82f, 0.32f, 1), borderWidth: 0.14f);
    static readonly Picture Badge = Pictures.Circle(new Vector4(0.05f, 0.06f, 0.08f, 0.7f), new Vector4(1, 1, 1, 0.8f), borderWidth: 0.08f);

    /// <summary>The animals pointed at in the last pass, nearest first.</summary>
    public IReadOnlyList<SceneObject> Shown => shown;

    readonly List<SceneObject> animals = [];
    readonly List<(SceneObject Animal, float Distance, Vector2? Direction, Vector2 Point)> candidates = [];
    readonly List<SceneObject> shown = [];
    changecam? cameras;

    protected override void OnStarted() => cameras = World.Find<changecam>();

    protected override void OnDisabled() => shown.Clear();

    protected override void OnImmediatePass()
    {
        shown.Clear();
        var camera = Camera.Main(World);
        var dragon = World.FindByTag("Player");
        if (camera == null || dragon == null) return;
        var device = World.Services.Device;
        var screen = new Vector2(Math.Max(1, device.ScreenWidth), Math.Max(1, device.ScreenHeight));

        var overview = cameras is { camera2.ActiveInHierarchy: true };
        animals.Clear();
        World.FindAllByTag("enemy", animals);
        candidates.Clear();
        foreach (var animal in animals)
        {
            var position = animal.Transform.Position;
            var distance = Vector3.Distance(position, dragon.Transform.Position);
            var direction = Offscreen(camera, position, screen);
            // Far as the camera sees it, like the animal's own bar, which shows no more beyond that.
            if (direction == null && Vector3.Distance(position, camera.Transform.Position) <= FarOff && !overview) continue;
            candidates.Add((animal, distance, direction, camera.WorldToScreen(position, (int)screen.X, (int)screen.Y)));
        }
        candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        var gui = World.Services.Gui;
        var scale = Canvas.ScaleFor(screen);
        var size = Size * scale;
        if (overview) MarkDragon(gui, camera, dragon.Transform.Position, screen, size * 1.8f);
        for (var i = 0; i < candidates.Count && (overview || i < MostShown); i++)
        {
            var (animal, _, direction, point) = candidates[i];
            shown.Add(animal);
            var (at, degrees) = direction is { } d ? (OnEdge(d, screen, scale), MathF.Atan2(d.X, -d.Y) * 180 / MathF.PI) : (point - new Vector2(0, size), 180f);
            // The nearest stands out; the others are a little fainter.
            var alpha = i == 0 ? 1 : 0.7f;
            gui.Matrix = Matrix3x2.Identity;
            gui.Tint = new Vector4(1, 1, 1, alpha);
            var badge = size * 1.4f;
            gui.DrawPicture(new Rect(at.X - badge / 2, at.Y - badge / 2, badge, badge), Badge);
            gui.RotateAround(degrees, at);
            gui.Tint = (animal.Get<MapMarker>()?.colour ?? Vector4.One) with { W = alpha };
            gui.DrawPicture(new Rect(at.X - size / 2, at.Y - size / 2, size, size), Pictures.Icon(Icon.Heading));
        }
        gui.Matrix = Matrix3x2.Identity;
        gui.Tint = Vector4.One;
    }

    static void MarkDragon(Gui gui, Camera camera, Vector3 at, Vector2 screen, float size)
    {
        if (Offscreen(camera, at, screen) != null) return;
        var p = camera.WorldToScreen(at, (int)screen.X, (int)screen.Y);
        gui.Matrix = Matrix3x2.Identity;
        gui.Tint = Vector4.One;
        gui.DrawPicture(new Rect(p.X - size / 2, p.Y - size / 2, size, size), Ring);
    }

    /// <summary>
    /// The screen direction (y down, unit length) toward a point the camera does not show, or null when it shows. A
    /// point behind the camera is to the left or the right: the way to turn.
    /// </summary>
    public static Vector2? Offscreen(Camera camera, Vector3 point, Vector2 screen)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z > camera.Near)
        {
            var p = camera.WorldToScreen(point, (int)screen.X, (int)screen.Y);
            if (p.X >= 0 && p.Y >= 0 && p.X <= screen.X && p.Y <= screen.Y) return null;
            return Vector2.Normalize(new Vector2(local.X, -local.Y));
        }
        return Vector2.Normalize(new Vector2(local.X >= 0 ? 1 : -1, 0.25f));
    }

    // Where a ray from the middle of the band the arrows keep to leaves it.
    static Vector2 OnEdge(Vector2 d, Vector2 screen, float scale)
    {
        var min = new Vector2(Left, Top) * scale;
        var max = screen - new Vector2(Right, Bottom) * scale;
        var centre = (min + max) / 2;
        var half = Vector2.Max((max - min) / 2, Vector2.Zero);
        var reach = Math.Min(half.X / Math.Max(MathF.Abs(d.X), 1e-4f), half.Y / Math.Max(MathF.Abs(d.Y), 1e-4f));
        return centre + d * reach;
    }
}
