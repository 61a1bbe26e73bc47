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
    // What the game sees under a modal overlay: the pointer and every key let go but the window keys.
    readonly InputSnapshot underModal = new();
    // Keys held while a modal overlay showed: the game sees them only after they are let go and pressed again.
    readonly HashSet<Key> swallowed = [];
    readonly Predicate<Key> letGo;
    World? world;
    bool devicePointerHeld;

    public Input() => letGo = k => !snapshot.Held.Contains(k);

    /// <summary>Keys that work the window rather than the game (full screen): they come through even while a modal overlay holds the game.</summary>
    public HashSet<Key> WindowKeys { get; } = [];

    /// <summary>Where input comes from; none headless, so nothing is ever pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    /// <summary>The overlays have the pointer this frame: nothing of the game is under it.</summary>
    public bool PointerTaken { get; private set; }
    /// <summary>The gamepad's left stick, −1..1 each, y up.</summary>
    public Vector2 LeftStick { get; private set; }
    public bool GamepadConnected { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WentDown(Key key) => wentDown.Contains(key);
    public bool WentUp(Key key) => wentUp.Contains(key);

    internal void Attach(World owner) => world = owner;

    /// <summary>A tap at a screen point, handed in as the devices hand theirs.</summary>
    internal void Tap(Vector2 screenPoint) => snapshot.Tap(screenPoint);

    internal void BeginFrame()
    {
        snapshot.BeginFrame();
        Source?.Fill(snapshot, world!);
        snapshot.ApplyChanges();
        var overlays = world!.Services.Overlays;
        var pointerDown = snapshot.PointerHeld && !devicePointerHeld;
        var pointerUp = !snapshot.PointerHeld && devicePointerHeld;
        devicePointerHeld = snapshot.PointerHeld;
        var taken = overlays.TakePointer(snapshot.Pointer, pointerDown, pointerUp);
        var modal = overlays.IsModal;
        if (modal)
        {
            var back = snapshot.Held.Contains(Key.Escape) && !swallowed.Contains(Key.Escape);
            foreach (var k in snapshot.Held)
                if (!WindowKeys.Contains(k)) swallowed.Add(k);
            if (back) overlays.Back();
            KeepWindowKeys();
        }
        else if (swallowed.Count > 0) swallowed.RemoveWhere(letGo);
        Apply(modal ? underModal : snapshot, pointerTaken: taken);
    }

    void KeepWindowKeys()
    {
        underModal.Held.Clear();
        foreach (var k in WindowKeys)
            if (snapshot.Held.Contains(k)) underModal.Held.Add(k);
    }

    void Apply(InputSnapshot next, bool pointerTaken)
    {
        wentDown.Clear();
        wentUp.Clear();
        foreach (var k in next.Held)
            if (!held.Contains(k) && !swallowed.Contains(k)) wentDown.Add(k);
        foreach (var k in held)
            if (!next.Held.Contains(k)) wentUp.Add(k);
        held.Clear();
        foreach (var k in next.Held)
            if (!swallowed.Contains(k)) held.Add(k);

        // A pointer the overlays take does not press what lies beneath; one held before lets go.
        var nextHeld = next.PointerHeld && !pointerTaken;
        PointerWentDown = nextHeld && !PointerHeld;
        PointerWentUp = !nextHeld && PointerHeld;
        PointerHeld = nextHeld;
        PointerTaken = pointerTaken;
        Pointer = snapshot.Pointer;
        LeftStick = next.LeftStick;
        // The device is still there under a modal ad, like the pointer.
        GamepadConnected = snapshot.GamepadConnected;
    }
}
