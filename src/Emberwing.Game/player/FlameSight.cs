using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Player;

/// <summary>
/// Shows where the next flame goes before it is breathed: a ring lying on the ground where it would land, as wide
/// as the flame burns, fainter where it would go out in the air first; once the aim cone has taken an animal, a red
/// ring round its feet that beats, and a mark over it. It is drawn over the world, so that the dragon's own body
/// never hides it, and it lives under the in-play interface, so the break screens hide it.
/// </summary>
public class FlameSight : Component
{
    const float Beat = 2.2f, MarkSize = 34;

    /// <summary>The radius within which a flame burns what it passes.</summary>
    public float burnRadius = 1;
    public Func<float, float, float>? groundAt;
    public Picture? ring;
    public Vector4 landsColour = Vector4.One;
    public Vector4 airColour = Vector4.One;
    public Vector4 takenColour = Vector4.One;

    readonly List<SceneObject> prey = [];
    float beat;

    /// <summary>The animal the next flame goes for, or null.</summary>
    public SceneObject? Taken { get; private set; }
    /// <summary>Where the ring lies and how wide it is, in the world, and whether a flame would land there; no radius while nothing is shown.</summary>
    public (Vector3 At, float Radius, bool Lands) Ring { get; private set; }

    protected override void OnAfterFrame()
    {
        Taken = null;
        Ring = default;
        if (groundAt == null || PlayerAttack.Of(World) is not { firePoint: { } mouth }) return;
        var from = mouth.Transform.Position;
        var forward = mouth.Transform.Forward;
        World.FindAllByTag("enemy", prey);
        Taken = FlameAim.Target(from, forward, prey);
        prey.Clear();
        beat = (beat + Beat * World.Time.Delta) % 1;
        var (at, lands) = Taken is { } animal ? (animal.Transform.Position, true) : FlameAim.Landing(from, forward, groundAt);
        Ring = (at with { Y = groundAt(at.X, at.Z) }, Taken is { } taken ? Footprint(taken) : burnRadius, lands);
    }

    protected override void OnImmediatePass()
    {
        if (Ring.Radius <= 0 || Camera.Main(World) is not { } camera) return;
        var device = World.Services.Device;
        var screen = new Vector2(Math.Max(1, device.ScreenWidth), Math.Max(1, device.ScreenHeight));
        var gui = World.Services.Gui;
        gui.Matrix = Matrix3x2.Identity;
        var colour = Taken != null ? takenColour with { W = takenColour.W * (0.7f + 0.3f * MathF.Cos(beat * 2 * MathF.PI)) }
            : Ring.Lands ? landsColour : airColour;
        if (OnGround(camera, Ring.At, Ring.Radius, screen) is { } rect)
        {
            gui.Tint = colour;
            gui.DrawPicture(rect, ring);
        }
        if (Taken is { } animal) Mark(gui, camera, animal, screen);
        gui.Tint = Vector4.One;
    }

    // The screen rectangle of a flat circle on the ground, as the camera sees it; null when it is behind the camera.
    static Rect? OnGround(Camera camera, Vector3 centre, float radius, Vector2 screen)
    {
        var eye = camera.Transform;
        if (Vector3.Dot(centre - eye.Position, eye.Forward) <= camera.Near) return null;
        var across = Flat(eye.Right) * radius;
        var along = Flat(eye.Forward) * radius;
        var left = camera.WorldToScreen(centre - across, (int)screen.X, (int)screen.Y);
        var right = camera.WorldToScreen(centre + across, (int)screen.X, (int)screen.Y);
        var near = camera.WorldToScreen(centre - along, (int)screen.X, (int)screen.Y);
        var far = camera.WorldToScreen(centre + along, (int)screen.X, (int)screen.Y);
        var width = Vector2.Distance(left, right);
        var height = MathF.Max(MathF.Abs(near.Y - far.Y), width * 0.12f);
        var middle = new Vector2((left.X + right.X) / 2, (near.Y + far.Y) / 2);
        return new Rect(middle.X - width / 2, middle.Y - height / 2, width, height);
    }

    // A chevron bobbing over the taken animal's bar, pointing down at it.
    void Mark(Gui gui, Camera camera, SceneObject animal, Vector2 screen)
    {
        var over = animal.Transform.Position + Axes.Up * ((animal.Get<HitPointBar>()?.height ?? 2) + 0.9f);
        if (Vector3.Dot(over - camera.Transform.Position, camera.Transform.Forward) <= camera.Near) return;
        var point = camera.WorldToScreen(over, (int)screen.X, (int)screen.Y);
        var size = MarkSize * Canvas.ScaleFor(screen);
        point.Y -= size * 0.25f * MathF.Sin(beat * 2 * MathF.PI);
        gui.RotateAround(180, point);
        gui.Tint = takenColour;
        gui.DrawPicture(new Rect(point.X - size / 2, point.Y - size / 2, size, size), Pictures.Icon(Icon.Heading));
        gui.Matrix = Matrix3x2.Identity;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Axes.Forward;
    }

    // A little wider than the animal's body.
    static float Footprint(SceneObject animal) =>
        animal.Get<BoxCollider>() is { } body ? MathF.Max(body.Size.X, body.Size.Z) / 2 + 0.3f : 1;
}
