namespace Emberwing.Engine;

/// <summary>
/// Plays a replay as the frame's input: each event runs in the first frame whose real time has reached its
/// seconds. Keys and the stick go into the snapshot; clicks, presses, releases and taps go to the canvas.
/// </summary>
public sealed class ReplayPlayer(IReadOnlyList<ReplayEvent> events, string fileName) : IInputSource
{
    const double Epsilon = 1e-6;

    readonly HashSet<Key> wentDownThisFrame = [];
    int next;

    public void Fill(InputSnapshot input, World world)
    {
        wentDownThisFrame.Clear();
        while (next < events.Count && events[next].Seconds <= world.Time.RealNow + Epsilon)
            Play(events[next++], input, world);
    }

    void Play(ReplayEvent e, InputSnapshot input, World world)
    {
        var ui = world.Services.Ui;
        switch (e.Verb)
        {
            case ReplayVerb.Click:
                if (!ui.Click(e.Text)) Warn(e, world, $"no active, interactable button '{e.Text}' to click");
                break;
            case ReplayVerb.Press:
                if (!ui.Press(e.Text)) Warn(e, world, $"no active, interactable button '{e.Text}' to press");
                break;
            case ReplayVerb.Release:
                if (!ui.Release(e.Text)) Warn(e, world, $"no held button '{e.Text}' to release");
                break;
            case ReplayVerb.Tap:
                ui.Tap(e.Value);
                break;
            case ReplayVerb.Key when e.Down:
                if (input.Held.Add(e.Key)) wentDownThisFrame.Add(e.Key);
                break;
            case ReplayVerb.Key:
                // Down and up in one frame is still a press and a release.
                if (input.Held.Remove(e.Key) && wentDownThisFrame.Contains(e.Key)) input.Tapped.Add(e.Key);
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
