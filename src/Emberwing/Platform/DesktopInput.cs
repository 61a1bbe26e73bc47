using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// The window's keyboard, the mouse as the pointer and the first gamepad: its left stick, and its buttons as the
/// keys of the same actions, so every screen that takes a key takes the pad too.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    /// <summary>Stick travel that counts as resting; gamepads rarely centre exactly.</summary>
    public const float DeadZone = 0.2f;
    const int Gamepad = 0;

    /// <summary>Every key the game knows, with the window key it reads.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys => KeyTable;

    static readonly (Key Key, KeyboardKey Raylib)[] KeyTable = BuildKeyTable();

    /// <summary>Gamepad buttons and the keys they stand for: fire, bite, climb, descend, pause.</summary>
    public static readonly (GamepadButton Button, Key Key)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, Key.Space), (GamepadButton.RightFaceRight, Key.E),
        (GamepadButton.RightTrigger1, Key.R), (GamepadButton.LeftTrigger1, Key.F),
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    static readonly Dictionary<KeyboardKey, Key> KeyOf = KeyTable.ToDictionary(k => k.Raylib, k => k.Key);

    // What each device holds, as handed to the snapshot: a key is down while either holds it.
    readonly HashSet<Key> keyboard = [], pad = [];
    bool pointerHeld;

    public void Fill(InputSnapshot input, World world)
    {
        // The window queues the key presses in order; a press of a key still held was a release first.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (!KeyOf.TryGetValue((KeyboardKey)k, out var key)) continue;
            Hold(input, keyboard, pad, key, false);
            Hold(input, keyboard, pad, key, true);
        }
        foreach (var (key, raylib) in KeyTable) Hold(input, keyboard, pad, key, Raylib.IsKeyDown(raylib));

        input.Pointer = Raylib.GetMousePosition();
        foreach (var (down, at) in PointerEvents.Take()) Point(input, down, at);
        Point(input, Raylib.IsMouseButtonDown(MouseButton.Left), null);

        input.GamepadConnected = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (button, key) in PadButtons)
            Hold(input, pad, keyboard, key, input.GamepadConnected && Raylib.IsGamepadButtonDown(Gamepad, button));
        input.LeftStick = input.GamepadConnected
            ? ApplyDeadZone(new Vector2(
                Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)))
            : Vector2.Zero;
    }

    static void Hold(InputSnapshot input, HashSet<Key> device, HashSet<Key> other, Key key, bool down)
    {
        if (!(down ? device.Add(key) : device.Remove(key)) || other.Contains(key)) return;
        if (down) input.Press(key);
        else input.Release(key);
    }

    void Point(InputSnapshot input, bool down, Vector2? at)
    {
        if (down == pointerHeld) return;
        pointerHeld = down;
        if (down) input.PressPointer(at);
        else input.ReleasePointer(at);
    }

    /// <summary>Zero inside the dead zone, then rising smoothly to full travel at the rim.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= DeadZone || !float.IsFinite(length)) return Vector2.Zero;
        var scaled = (Math.Min(length, 1f) - DeadZone) / (1f - DeadZone);
        return stick / length * scaled;
    }

    static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) table.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) table.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        table.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return [.. table];
    }
}
