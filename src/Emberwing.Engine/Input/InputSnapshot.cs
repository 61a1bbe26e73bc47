using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// The state of the input devices at the start of a frame. A source sets the state outright, or hands in the
/// presses and releases in the order they came: those take effect one change of a key (or of the pointer) per
/// frame, so a press and a release that came within one frame still show as a press frame and a release frame,
/// and none is lost however many came.
/// </summary>
public sealed class InputSnapshot
{
    readonly List<Change> pending = [];
    readonly HashSet<Key> changedThisFrame = [];
    bool pointerChangedThisFrame;

    public HashSet<Key> Held { get; } = [];
    public Vector2 Pointer { get; set; }
    public bool PointerHeld { get; set; }
    public Vector2 LeftStick { get; set; }
    public bool GamepadConnected { get; set; }

    public void Press(Key key) => pending.Add(new Change(key, true, null));
    public void Release(Key key) => pending.Add(new Change(key, false, null));

    /// <summary>The pointer went down, where it was then if known; the pointer shows there in the frame this takes effect.</summary>
    public void PressPointer(Vector2? at = null) => pending.Add(new Change(Key.None, true, at));
    public void ReleasePointer(Vector2? at = null) => pending.Add(new Change(Key.None, false, at));

    /// <summary>A finger's tap at a point: down in one frame, up in the next.</summary>
    public void Tap(Vector2 at)
    {
        PressPointer(at);
        ReleasePointer(at);
    }

    internal void BeginFrame()
    {
        changedThisFrame.Clear();
        pointerChangedThisFrame = false;
    }

    /// <summary>
    /// Takes the changes handed in, in order, until one would change a key or the pointer a second time this
    /// frame: that one and those after it wait for the next frame. Taking them again in the same frame takes no more.
    /// </summary>
    internal void ApplyChanges()
    {
        var taken = 0;
        for (; taken < pending.Count; taken++)
        {
            var change = pending[taken];
            if (change.Key == Key.None)
            {
                if (change.Down == PointerHeld) continue;
                if (pointerChangedThisFrame) break;
                pointerChangedThisFrame = true;
                PointerHeld = change.Down;
                if (change.At is { } at) Pointer = at;
            }
            else
            {
                if (change.Down == Held.Contains(change.Key)) continue;
                if (!changedThisFrame.Add(change.Key)) break;
                if (change.Down) Held.Add(change.Key);
                else Held.Remove(change.Key);
            }
        }
        pending.RemoveRange(0, taken);
    }

    readonly record struct Change(Key Key, bool Down, Vector2? At);
}
