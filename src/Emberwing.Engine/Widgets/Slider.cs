/*
 * Presses and drags reach the Value setter, which limits, stores and announces the number, and
 * Record draws from what is stored. Input and drawing both map 0 to 1 linearly across the width of
 * ScreenRect, so the two formulas must change together. Interactable stops only the pointer: code
 * can still set Value, and handlers then run too.
 */
using System.Numerics;

namespace Emberwing.Engine;

/// <summary>A horizontal slider with a value from 0 to 1; dragging it sets the value when it is interactable.</summary>
public class Slider : Widget
{
    static readonly Picture Track = Pictures.Panel(new PanelLook(Vector4.One, new Vector4(0.86f, 0.86f, 0.86f, 1), Radius: 6));
    static readonly Picture Handle = Pictures.Circle(Vector4.One, new Vector4(0.75f, 0.75f, 0.78f, 1), borderWidth: 0.12f, shadow: 0.25f);

    float value;

    public float Value
    {
        get => value;
        set
        {
            // Math.Clamp passes NaN through, and NaN equals nothing, so the check below would
            // never stop a repeat.
            var next = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (next == this.value) return;
            this.value = next;
            // The field is already stored, so a handler that reads Value sees the new one.
            for (var i = 0; i < OnChanged.Count; i++) OnChanged[i](next);
        }
    }

    public bool Interactable { get; set; } = true;
    /// <summary>Raised with the new value whenever it changes.</summary>
    public List<Action<float>> OnChanged { get; } = [];
    public Vector4 TrackColour { get; set; } = new(0, 0, 0, 0.45f);
    public Vector4 FillColour { get; set; } = new(0.96f, 0.58f, 0.2f, 1);
    public Vector4 HandleColour { get; set; } = Vector4.One;

    internal override bool HandlesPointer => true;

    internal override void PointerDown(Vector2 screenPoint) => PointerDrag(screenPoint);

    internal override void PointerDrag(Vector2 screenPoint)
    {
        if (!Interactable) return;
        var rect = ScreenRect;
        // A drag may run past either end, which the setter clamps. Without a canvas the width is 0
        // and the value stays.
        if (rect.Width > 0) Value = (screenPoint.X - rect.X) / rect.Width;
    }

    protected internal override void OnCopied(Component source, CopyMap map) => Button.Rebind(OnChanged, map);

    internal override void Record(DrawList list, float scale)
    {
        var rect = ScreenRect;
        var thickness = Math.Min(rect.Height * 0.4f, 12 * scale);
        var track = new Rect(rect.X, rect.Center.Y - thickness / 2, rect.Width, thickness);
        var full = new Rect(0, 0, 1, 1);
        list.AddPicture(track, Track, full, TrackColour, scale, Matrix3x2.Identity);
        list.AddPicture(track with { Width = track.Width * value }, Track, full, FillColour, scale, Matrix3x2.Identity);
        var knob = rect.Height;
        // Centred on the value: x 100, width 200, height 40 and value 0.25 put its left edge at
        // 130. At 0 and 1 half of it overhangs the rectangle.
        var handle = new Rect(rect.X + rect.Width * value - knob / 2, rect.Y, knob, knob);
        list.AddPicture(handle, Handle, full, Interactable ? HandleColour : HandleColour * new Vector4(0.7f, 0.7f, 0.7f, 1), scale, Matrix3x2.Identity);
    }
}
