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
    public bool GamepadConnected { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WentDown(Key key) => wentDown.Contains(key);
    public bool WentUp(Key key) => wentUp.Contains(key);

    internal void Attach(World owner) => world = owner;

    internal void BeginFrame()
    {
        snapshot.BeginFrame();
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
        GamepadConnected = next.GamepadConnected;
    }
}
