using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// An on-screen joystick with horizontal and vertical values in −1..1 (up is +1), kept inside the unit circle.
/// Dragging its knob works as a finger does; when it is not dragged, WASD or the arrow keys, else the gamepad's
/// left stick, give the same values.
/// </summary>
public class Joystick : Widget
{
    static readonly Picture Base = Pictures.Circle(new Vector4(1, 1, 1, 0.16f), new Vector4(1, 1, 1, 0.55f), borderWidth: 0.035f, shadow: 0.1f);
    static readonly Picture Knob = Pictures.Circle(Vector4.One, new Vector4(0.8f, 0.8f, 0.84f, 1), borderWidth: 0.1f, shadow: 0.3f);

    Vector2 dragValue;

    public bool IsDragged { get; private set; }
    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    public Vector4 BaseColour { get; set; } = Vector4.One;
    public Vector4 KnobColour { get; set; } = new(0.96f, 0.96f, 0.96f, 0.95f);

    /// <summary>The drag, else the keys, else the left stick.</summary>
    public Vector2 Value
    {
        get
        {
            if (IsDragged) return dragValue;
            var input = World.Services.Input;
            var keys = new Vector2(
                Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left),
                Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down));
            return InsideCircle(keys != Vector2.Zero ? keys : input.LeftStick);
        }
    }

    internal override bool HandlesPointer => true;

    internal override void PointerDown(Vector2 screenPoint)
    {
        IsDragged = true;
        PointerDrag(screenPoint);
    }

    internal override void PointerDrag(Vector2 screenPoint)
    {
        var rect = ScreenRect;
        var radius = Radius(rect);
        if (radius <= 0) return;
        var offset = (screenPoint - rect.Center) / radius;
        dragValue = InsideCircle(new Vector2(offset.X, -offset.Y));
    }

    internal override void PointerUp(Vector2 screenPoint, bool over) => PointerCancel();

    internal override void PointerCancel()
    {
        IsDragged = false;
        dragValue = Vector2.Zero;
    }

    internal override void Record(DrawList list, float scale)
    {
        var rect = ScreenRect;
        var full = new Rect(0, 0, 1, 1);
        list.AddPicture(rect, Base, full, BaseColour, scale, Matrix3x2.Identity);
        // Sized so that at full tilt the knob touches the rim from inside.
        var knob = Math.Min(rect.Width, rect.Height) - 2 * Radius(rect);
        var value = Value;
        var centre = rect.Center + new Vector2(value.X, -value.Y) * Radius(rect);
        list.AddPicture(new Rect(centre.X - knob / 2, centre.Y - knob / 2, knob, knob), Knob, full, KnobColour, scale, Matrix3x2.Identity);
    }

    // How far the knob's centre travels.
    static float Radius(Rect rect) => Math.Min(rect.Width, rect.Height) * 0.5f * 0.7f;

    static float Axis(Input input, Key a, Key b) => input.IsHeld(a) || input.IsHeld(b) ? 1 : 0;

    static Vector2 InsideCircle(Vector2 v) => v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
}
