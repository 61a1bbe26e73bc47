using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// A trigger volume that tells its <see cref="cam"/> whether an obstacle is inside. It counts them: one leaving
/// while another remains keeps the flag set.
/// </summary>
public class camTrigger : Component
{
    public cameraControl? cam;

    readonly Obstacles obstacles = new();

    protected override void OnFrame()
    {
        if (obstacles.Prune()) Report();
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerLeave(Collider other)
    {
        if (obstacles.Leave(other)) Report();
    }

    void Touch(Collider other)
    {
        if (obstacles.Touch(other)) Report();
    }

    void Report()
    {
        if (cam != null) cam.collided1 = obstacles.Any;
    }
}
