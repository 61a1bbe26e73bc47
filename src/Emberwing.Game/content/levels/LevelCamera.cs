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
    // Rig space: behind and high enough above the dragon to see prey in front of it over its back; when something
    // is in the way, high over its haunches, which stay clear of a wall that the dragon backs against.
    static readonly Vector3 NormalPlace = new(0, 7.5f, -13);
    static readonly Vector3 RaisedPlace = new(0, 10.5f, -1.2f);
    static readonly Vector2 VolumeSection = new(1.6f, 1.6f);
    // The overview's own start position is its offset from the rig.
    static readonly Vector3 OverviewHeight = new(0, 34, 0);
    static readonly Vector3 OverviewBack = new(0, 0, -26);

    public static SceneObject Build(World world, Land land)
    {
        // The overview follows the rig by this name.
        var rig = world.Create(FollowTransformZorvin.TargetName);
        rig.Transform.Position = land.DragonStart;
        rig.Transform.Rotation = Rotations.FromHeading(land.DragonHeading);
        var chase = rig.Add(new ChaseRig { groundHeight = land.HeightAt });
        // One still body under the camera volumes, so that they never count each other as obstacles.
        rig.Add(new RigidBody { UseGravity = false, Freeze = FrozenAxes.All });
        var position1 = Place(world, "cameraPosition1", rig, NormalPlace);
        var position2 = Place(world, "cameraPosition2", rig, RaisedPlace);

        var holder = Place(world, "chaseCamera", rig, NormalPlace).Object;
        var control = holder.Add(new cameraControl { position1 = position1, position2 = position2 });
        chase.position1 = position1;
        chase.slide = control;
        chase.camera = holder.Transform;
        chase.viewVolume = holder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(VolumeSection, 1) });
        var camera = world.Create("mainCamera", holder.Transform);
        camera.Add(new Camera { IsMain = true, Far = 600 });
        chase.lens = camera.Transform;

        // The normal camera place and its view of the dragon.
        var line = chase.dragonBack - NormalPlace;
        var length = line.Length() - ChaseRig.StopShort + ChaseRig.Behind;
        var trigger = Place(world, "cameraTrigger", rig, NormalPlace + Vector3.Normalize(line) * (length / 2 - ChaseRig.Behind));
        trigger.LocalRotation = Rotations.Look(line, Axes.Up);
        trigger.Object.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(VolumeSection, length) });
        trigger.Object.Add(new camTrigger { cam = control });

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

    static Transform Place(World world, string name, SceneObject rig, Vector3 local)
    {
        var place = world.Create(name, rig.Transform).Transform;
        place.LocalPosition = local;
        return place;
    }
}
