using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Slides its camera from <see cref="position1"/> toward <see cref="position2"/> while obstacles touch both the
/// <see cref="camTrigger"/> volume and the camera's own trigger volume, and back once they are clear. The steps are
/// per frame: a full slide takes about 34 frames.
/// </summary>
public class cameraControl : Component
{
    const float Step = 0.03f;
    const float SameSquared = 1e-10f;

    public Transform? position1;
    public Transform? position2;
    public bool collided1;
    public bool collided2;
    public float collided;

    readonly Obstacles obstacles = new();

    protected override void OnFrame()
    {
        if (obstacles.Prune()) collided2 = obstacles.Any;
        if (position1 == null || position2 == null) return;
        if (collided1 && collided2)
        {
            Move();
            if (collided < 1) collided += Step;
        }
        else if (collided1)
        {
            if (Same(Transform.Position, position2.Position)) Retreat();
        }
        else if (!collided2 && !Same(Transform.Position, position1.Position)) Retreat();
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);
    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnTriggerLeave(Collider other)
    {
        if (obstacles.Leave(other)) collided2 = obstacles.Any;
    }

    void Touch(Collider other)
    {
        if (obstacles.Touch(other)) collided2 = true;
    }

    void Retreat()
    {
        if (collided > 0) collided -= Step;
        Move();
    }

    void Move()
    {
        var from = position1!.LocalPosition;
        Transform.LocalPosition = from + (position2!.LocalPosition - from) * Math.Clamp(collided, 0, 1);
    }

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquared;
}
