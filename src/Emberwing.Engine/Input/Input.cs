using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// This frame's keys, pointer and gamepad. The host's <see cref="IInputSource"/> fills a snapshot each frame
/// (the window's devices, a replay, or nothing headless); code outside reads it here.
/// </summary>
public sealed class Input
{
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> wentDown = [];
    readonly HashSet<Key> wentUp = [];
    readonly InputSnapshot snapshot = new();
    World? world;

    /// <summary>Where input comes from; none headless, so nothing is ever pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    /// <summary>The gamepad's left stick, −1..1 each, y up.</summary>
    public Vector2 LeftStick { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WentDown(Key key) => wentDown.Contains(key);
    public bool WentUp(Key key) => wentUp.Contains(key);

    internal void Attach(World owner) => world = owner;

    internal void BeginFrame()
    {
        snapshot.Clear();
        snapshot.Pointer = Pointer;
        snapshot.PointerHeld = PointerHeld;
        foreach (var k in held) snapshot.Held.Add(k);
        Source?.Fill(snapshot, world!);
        Apply(snapshot);
    }

    void Apply(InputSnapshot next)
    {
        wentDown.Clear();
        wentUp.Clear();
        foreach (var k in next.Held)
            if (!held.Contains(k)) wentDown.Add(k);
        foreach (var k in held)
            if (!next.Held.Contains(k)) wentUp.Add(k);
        // A tap inside one frame still counts as a press and a release.
        foreach (var k in next.Tapped) { wentDown.Add(k); wentUp.Add(k); }
        held.Clear();
        foreach (var k in next.Held) held.Add(k);

        PointerWentDown = next.PointerHeld && !PointerHeld || next.PointerTapped;
        PointerWentUp = !next.PointerHeld && PointerHeld || next.PointerTapped;
        PointerHeld = next.PointerHeld;
        Pointer = next.Pointer;
        LeftStick = next.LeftStick;
    }
}

/// <summary>Fills the input of one frame.</summary>
public interface IInputSource
{
    /// <summary><paramref name="input"/> comes filled with last frame's state; change what changed.</summary>
    void Fill(InputSnapshot input, World world);
}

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

    internal void Clear()
    {
        Held.Clear();
        Tapped.Clear();
        PointerTapped = false;
        LeftStick = Vector2.Zero;
    }
}

/// <summary>The keys the game knows.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, LeftShift, RightShift, LeftControl, RightControl,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
