using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Carries the chase camera's anchors behind the active dragon (the active object tagged "Player"): it stands where
/// the dragon stands, turns after it smoothly, keeps the normal camera place above the ground, aims the camera at
/// the dragon and stretches the camera's trigger volume along its view.
/// </summary>
public class ChaseRig : Component
{
    // How fast the rig turns after the dragon: the gap shrinks by about this share each second.
    const float TurnRate = 5f;
    // The view volumes stop this far short of the dragon's back, so they never reach the flames in front of it.
    public const float StopShort = 1.5f;
    // They start this far behind the camera, so they cover it too.
    public const float Behind = 0.8f;

    public Transform? position1;
    /// <summary>The camera's holder, which carries its view volume and faces the dragon's back.</summary>
    public Transform? camera;
    /// <summary>The camera proper, under the holder, which looks ahead of the dragon.</summary>
    public Transform? lens;
    public BoxCollider? viewVolume;
    /// <summary>Rig-space point the camera looks at: ahead of the dragon, so that it sits low and its prey shows over it.</summary>
    public Vector3 lookAt = new(0, 1.5f, 10);
    /// <summary>Rig-space point the camera looks at from its raised place, nearer, so the dragon stays in view below it.</summary>
    public Vector3 raisedLookAt = new(0, 0.5f, 4);
    /// <summary>The slide between the camera's places, whose factor blends the two points to look at.</summary>
    public cameraControl? slide;
    /// <summary>Rig-space point the view volumes run toward: the top of a dragon's back.</summary>
    public Vector3 dragonBack = new(0, 1.8f, 0);
    /// <summary>The least height of the normal camera place over the ground.</summary>
    public float clearance = 2f;
    public Func<float, float, float>? groundHeight;

    SceneObject? dragon;

    protected override void OnStarted() => Follow(snap: true);

    protected override void OnAfterFrame() => Follow(snap: false);

    void Follow(bool snap)
    {
        if (dragon is not { ActiveInHierarchy: true, Exists: true })
        {
            dragon = World.FindByTag("Player");
            snap = true;
        }
        if (dragon == null) return;

        var heading = Rotations.Flatten(dragon.Transform.Rotation);
        Transform.Rotation = snap ? heading : Quaternion.Slerp(Transform.Rotation, heading, 1 - MathF.Exp(-TurnRate * World.Time.Delta));
        var at = dragon.Transform.Position;
        if (groundHeight != null && position1 != null)
        {
            var normal = at + Vector3.Transform(position1.LocalPosition, Transform.Rotation);
            at.Y = MathF.Max(at.Y, groundHeight(normal.X, normal.Z) + clearance - position1.LocalPosition.Y);
        }
        Transform.Position = at;
        Aim();
    }

    void Aim()
    {
        if (camera == null) return;
        var raised = Math.Clamp(slide?.collided ?? 0, 0, 1);
        var back = Transform.TransformPoint(dragonBack);
        // The view volume runs at the dragon itself, so that it meets whatever hides it, as the normal place's does.
        camera.LookAt(back);
        lens?.LookAt(Transform.TransformPoint(Vector3.Lerp(lookAt, raisedLookAt, raised)));
        if (viewVolume == null) return;
        var length = MathF.Max(Vector3.Distance(camera.Position, back) - StopShort, 0) + Behind;
        viewVolume.Center = new Vector3(0, 0, length / 2 - Behind);
        viewVolume.Size = viewVolume.Size with { Z = length };
    }
}
