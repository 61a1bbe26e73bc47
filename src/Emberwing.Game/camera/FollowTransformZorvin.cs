using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Keeps its object at a fixed world offset from the object named "VuviZudore", facing the same way. The offset is
/// its own world position at start.
/// </summary>
public class FollowTransformZorvin : Component
{
    public const string TargetName = "VuviZudore";

    public Transform? targetTransform;
    public bool faceForward;
    public Transform? thisTransform;
    public Vector3 offsetLocation;

    protected override void OnStarted()
    {
        faceForward = false;
        targetTransform = World.FindByName(TargetName)?.Transform;
        thisTransform = Transform;
        offsetLocation = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (targetTransform == null || thisTransform == null) return;
        thisTransform.Position = targetTransform.Position + offsetLocation;
        thisTransform.Forward = targetTransform.Forward;
    }
}
