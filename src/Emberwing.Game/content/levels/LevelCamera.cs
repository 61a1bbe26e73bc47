using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// The level's cameras: the chase camera behind the dragon, which rises over what comes between them, and a high
/// overview that a peek shows for a moment.
/// </summary>
static class LevelCamera
{
    // Rig space. On the ground the camera is high behind, so that prey ahead shows over the dragon's head; past
    // obstacles it rises over the haunches, which stay clear of a wall that the dragon backs against.
    static readonly Framing OnFoot = new(0, Place: new(0, 10, -10), LookAt: new(0, 0, 7),
        NearPlace: new(0, 13, -1.5f), RaisedPlace: new(0, 13, -1.5f), RaisedLookAt: new(0, 0.5f, 5.5f));
    // In flight, by the dragon's height over the ground, it drops level with the dragon, so that the ground ahead and
    // below shows under it, and pulls back, looking further down the higher it goes. Past an obstacle it comes in,
    // still level, and where even that place is hidden it rises over the dragon's back, far enough to keep the wings
    // in view.
    static readonly Framing[] Flight =
    [
        new(3, Place: new(0, -1, -11), LookAt: new(0, 0, 10), NearPlace: new(0, -1, -7.5f), RaisedPlace: new(0, 12, -2), RaisedLookAt: new(0, 0, 5)),
        new(8, Place: new(0, 2.5f, -14), LookAt: new(0, -4, 10), NearPlace: new(0, 0.5f, -8.5f), RaisedPlace: new(0, 13, -2), RaisedLookAt: new(0, -2.5f, 5)),
        new(15, Place: new(0, 4, -16), LookAt: new(0, -7.5f, 10), NearPlace: new(0, 1.5f, -9.5f), RaisedPlace: new(0, 14, -2), RaisedLookAt: new(0, -5, 5)),
    ];
    // What is built and grown; the rig keeps clear of the ground by its height.
    static readonly LayerMask Scenery = LayerMask.Of(0);
    // Wider than the camera, so that it starts to rise before a wall or a roof comes between.
    static readonly Vector2 VolumeSection = new(2, 2);
    // The overview's own start position is its offset from the rig.
    static readonly Vector3 OverviewHeight = new(0, 34, 0);
    static readonly Vector3 OverviewBack = new(0, 0, -26);

    public static SceneObject Build(World world, Land land)
    {
        // The overview follows the rig by this name.
        var rig = world.Create(FollowTransformZorvin.TargetName);
        rig.Transform.Position = land.DragonStart;
        rig.Transform.Rotation = Rotations.FromHeading(land.DragonHeading);
        var chase = rig.Add(new ChaseRig { groundHeight = land.HeightAt, onFoot = OnFoot, flight = Flight, scenery = Scenery });
        // One still body under the camera volumes, so that they never count each other as obstacles.
        rig.Add(new RigidBody { UseGravity = false, Freeze = FrozenAxes.All });
        var position1 = Place(world, "cameraPosition1", rig.Transform, OnFoot.Place);
        var position2 = Place(world, "cameraPosition2", rig.Transform, OnFoot.NearPlace);

        var holder = Place(world, "chaseCamera", rig.Transform, OnFoot.Place).Object;
        var control = holder.Add(new cameraControl { position1 = position1, position2 = position2 });
        chase.slide = control;
        chase.camera = holder.Transform;
        chase.viewVolume = holder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(VolumeSection, 1) });
        var camera = world.Create("mainCamera", holder.Transform);
        camera.Add(new Camera { IsMain = true, Far = 600 });
        chase.lens = camera.Transform;

        // The normal camera place's view of the dragon.
        var trigger = Place(world, "cameraTrigger", position1, Vector3.Zero).Object;
        chase.lineVolume = trigger.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(VolumeSection, 1) });
        trigger.Add(new camTrigger { cam = control });

        var overview = Overview(world);
        var cameras = world.Create("cameraSwitch");
        var switcher = cameras.Add(new changecam { camera1 = camera, camera2 = overview });
        cameras.Add(new OverviewPeek { cameras = switcher });
        return camera;
    }

    /// <summary>A camera high over the rig, looking down at the dragon and turning with it.</summary>
    static SceneObject Overview(World world)
    {
        var follower = world.Create("overview");
        follower.Transform.Position = OverviewHeight;
        follower.Add<FollowTransformZorvin>();
        var camera = world.Create("overviewCamera", follower.Transform);
        camera.Transform.LocalPosition = OverviewBack;
        camera.Transform.LocalRotation = Rotations.Look(-OverviewHeight - OverviewBack + new Vector3(0, 2, 0), Axes.Up);
        camera.Add(new Camera { Far = 600 });
        camera.SetActive(false);
        return camera;
    }

    static Transform Place(World world, string name, Transform parent, Vector3 local)
    {
        var place = world.Create(name, parent).Transform;
        place.LocalPosition = local;
        return place;
    }
}
