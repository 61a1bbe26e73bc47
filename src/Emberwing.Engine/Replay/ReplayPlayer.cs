namespace Emberwing.Engine;

/// <summary>
/// Plays a replay as the frame's input: each event runs in the first frame whose real time has reached its
/// seconds. Keys, taps and the stick go into the snapshot as the devices' would; named buttons are pressed and
/// released on the canvas. A click or a tap is a press in one frame and a release in the next, as a finger makes it.
/// </summary>
public sealed class ReplayPlayer(IReadOnlyList<ReplayEvent> events, string fileName) : IInputSource
{
    const double Epsilon = 1e-6;

    // Buttons clicked last frame, let go of in this one.
    readonly List<string> clicked = [];
    int next;

    public void Fill(InputSnapshot input, World world)
    {
        foreach (var name in clicked) world.Services.Ui.Release(name);
        clicked.Clear();
        while (next < events.Count && events[next].Seconds <= world.Time.RealNow + Epsilon)
            Play(events[next++], input, world);
    }

    void Play(ReplayEvent e, InputSnapshot input, World world)
    {
        var ui = world.Services.Ui;
        switch (e.Verb)
        {
            case ReplayVerb.Click when world.Services.Overlays.ButtonCentre(e.Text) is { } centre:
                input.Tap(centre);
                break;
            case ReplayVerb.Click:
                if (ui.Press(e.Text)) clicked.Add(e.Text);
                else Warn(e, world, $"no active, interactable button '{e.Text}' to click");
                break;
            case ReplayVerb.Press:
                if (!ui.Press(e.Text)) Warn(e, world, $"no active, interactable button '{e.Text}' to press");
                break;
            case ReplayVerb.Release:
                if (!ui.Release(e.Text)) Warn(e, world, $"no held button '{e.Text}' to release");
                break;
            case ReplayVerb.Tap:
                input.Tap(ui.CanvasToScreen(e.Value));
                break;
            case ReplayVerb.Key when e.Down:
                input.Press(e.Key);
                break;
            case ReplayVerb.Key:
                input.Release(e.Key);
                break;
            case ReplayVerb.Axis:
                input.LeftStick = e.Value;
                break;
            case ReplayVerb.Screenshot:
                world.Services.Device.CaptureScreen(e.Text);
                break;
            case ReplayVerb.Quit:
                world.Quit();
                break;
        }
    }

    void Warn(ReplayEvent e, World world, string problem) => world.Log.Warn($"replay {fileName}:{e.Line}: {problem}");
}
