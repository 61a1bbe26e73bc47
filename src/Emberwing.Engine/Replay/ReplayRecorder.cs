using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Writes the input that another source plays as a replay: keys, the stick and named button presses, releases
/// and clicks, stamped with real seconds since the start. Closing it ends the file with a quit at the last frame.
/// </summary>
public sealed class ReplayRecorder : IInputSource, IDisposable
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly TextWriter writer;
    readonly World world;
    readonly IInputSource? inner;
    readonly HashSet<Key> held = [];
    Vector2 stick;
    // A press waits until the end of its frame: with its release and click in the same frame it is one click.
    (string Name, double At, bool Released)? heldBack;
    bool closed;
    bool failed;

    public ReplayRecorder(TextWriter writer, World world, IInputSource? inner)
    {
        this.writer = writer;
        this.world = world;
        this.inner = inner;
        world.Services.Ui.ButtonActed += OnButton;
        WriteLine("# Emberwing input: <seconds> <verb> <args>; play it back with the same --fixed-dt and --seed");
    }

    double Now => world.Time.RealNow;

    public void Fill(InputSnapshot input, World world)
    {
        FlushHeldBack();
        inner?.Fill(input, world);
        // What this frame takes of the presses and releases handed in is what it records.
        input.ApplyChanges();
        foreach (var key in AllKeys)
        {
            var isHeld = input.Held.Contains(key);
            if (isHeld != held.Contains(key)) WriteKey(key, isHeld);
            if (isHeld) held.Add(key);
            else held.Remove(key);
        }
        var rounded = Round(input.LeftStick);
        if (rounded != stick)
        {
            stick = rounded;
            Write(new ReplayEvent(Now, ReplayVerb.Axis, Value: stick));
        }
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        world.Services.Ui.ButtonActed -= OnButton;
        FlushHeldBack();
        Write(new ReplayEvent(Now, ReplayVerb.Quit));
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // Already reported by the failed write that left it unflushed.
        }
    }

    void OnButton(ButtonAction action, Button button)
    {
        var name = button.Object.Name;
        var sameFrame = heldBack is { } h && h.Name == name && h.At == Now;
        switch (action)
        {
            case ButtonAction.Press:
                FlushHeldBack();
                heldBack = (name, Now, false);
                break;
            case ButtonAction.Release when sameFrame:
                heldBack = (name, Now, true);
                break;
            case ButtonAction.Release:
                FlushHeldBack();
                Write(new ReplayEvent(Now, ReplayVerb.Release, name));
                break;
            case ButtonAction.Click when sameFrame && heldBack!.Value.Released:
                heldBack = null;
                Write(new ReplayEvent(Now, ReplayVerb.Click, name));
                break;
            // Any other click follows a release already written, and playing that release clicks again.
            default:
                break;
        }
    }

    void FlushHeldBack()
    {
        if (heldBack is not { } h) return;
        heldBack = null;
        Write(new ReplayEvent(h.At, ReplayVerb.Press, h.Name));
        if (h.Released) Write(new ReplayEvent(h.At, ReplayVerb.Release, h.Name));
    }

    void WriteKey(Key key, bool down) => Write(new ReplayEvent(Now, ReplayVerb.Key, Key: key, Down: down));

    void Write(ReplayEvent e) => WriteLine(e.ToString());

    void WriteLine(string line)
    {
        if (failed) return;
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A full disk ends the recording, not the game.
            failed = true;
            world.Log.Error($"could not write the recording: {problem.Message}; recording stopped");
        }
    }

    // The file keeps three decimals of the stick; changes below that are noise.
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X * 1000) / 1000, MathF.Round(v.Y * 1000) / 1000);
}
