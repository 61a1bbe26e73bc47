using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>The level's main camera, behind the dragon's start.</summary>
static class LevelCamera
{
    public static SceneObject Build(World world, Land land)
    {
        var camera = world.Create("mainCamera");
        var heading = Rotations.FromHeading(land.DragonHeading);
        camera.Transform.Position = land.DragonStart + Vector3.Transform(new Vector3(0, 7, -14), heading);
        camera.Transform.Forward = land.DragonStart + new Vector3(0, 2, 0) - camera.Transform.Position;
        camera.Add(new Camera { IsMain = true, Far = 600 });
        return camera;
    }
}
