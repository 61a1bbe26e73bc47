using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>Two cameras with buttons to choose one; while <see cref="camTrue"/> is set it returns to the first 2.5 s later.</summary>
public class changecam : Component
{
    const float ReturnSeconds = 2.5f;

    public SceneObject? camera1;
    public SceneObject? camera2;
    public bool camTrue;

    protected override void OnStarted() => Enablecamera1();

    // A frame in which no scaled time passes (paused) would only add another call due at the same moment.
    protected override void OnFrame()
    {
        if (camTrue && World.Time.Delta > 0) CallLater(nameof(Switchcamera), ReturnSeconds);
    }

    public void Enablecamera1() => Show(camera1, camera2);

    public void Enablecamera2() => Show(camera2, camera1);

    public void Switchcamera()
    {
        Enablecamera1();
        camTrue = false;
    }

    static void Show(SceneObject? on, SceneObject? off)
    {
        on?.SetActive(true);
        off?.SetActive(false);
    }
}
