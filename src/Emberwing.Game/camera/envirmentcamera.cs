using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>Two cameras with buttons to choose one; the first shows at start.</summary>
public class envirmentcamera : Component
{
    public SceneObject? camera1;
    public SceneObject? camera2;

    protected override void OnStarted() => Enablecamera1();

    public void Enablecamera1()
    {
        camera1?.SetActive(true);
        camera2?.SetActive(false);
    }

    public void Enablecamera2()
    {
        camera1?.SetActive(false);
        camera2?.SetActive(true);
    }
}
