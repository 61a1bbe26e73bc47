using System.Numerics;

namespace Emberwing.Engine;

/// <summary>The state of the input devices at the start of a frame.</summary>
public sealed class InputSnapshot
{
    public HashSet<Key> Held { get; } = [];
    /// <summary>Keys pressed and released within the frame.</summary>
    public HashSet<Key> Tapped { get; } = [];
    public Vector2 Pointer { get; set; }
    public bool PointerHeld { get; set; }
    /// <summary>A click pressed and released within the frame.</summary>
    public bool PointerTapped { get; set; }
    public Vector2 LeftStick { get; set; }
    public bool GamepadConnected { get; set; }

    /// <summary>Held keys, the pointer and the stick carry over; what lasts one frame does not.</summary>
    internal void BeginFrame()
    {
        Tapped.Clear();
        PointerTapped = false;
    }
}
