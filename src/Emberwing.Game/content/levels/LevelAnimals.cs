using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Animals;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// The animals of one level object: the species its objective names, each walking a loop of points around its own
/// hunting ground. Flying levels use the grounds in reverse order, so the prey waits far from where the dragon
/// takes off and has to be hunted from low over the ground.
/// </summary>
static class LevelAnimals
{
    public static void Place(World world, SceneObject level, int levelIndex, Land land, bool flying, SceneAnimals scene)
    {
        var animals = LevelTuning.Levels[levelIndex].Animals;
        var grounds = land.HuntingGrounds;
        for (var a = 0; a < animals.Length; a++)
        {
            var ground = grounds[flying ? grounds.Count - 1 - a : a];
            var species = animals[a];
            var loop = Loop(world, level, $"{species.Name} {a} patrol", ground, species.LoopRadius, species.LoopPoints, startAngle: a * 70, species.Reach, land.HeightAt);
            Animal.Build(world, species, level.Transform, loop[0]!.Position, loop, scene);
        }
    }

    // Every loop stays inside its open ground. The points float at the height a resting animal's root has there.
    static Transform?[] Loop(World world, SceneObject level, string name, Vector3 centre, float radius, int count, float startAngle, float rootHeight, Func<float, float, float> heightAt)
    {
        var holder = world.Create(name, level.Transform);
        var points = new Transform?[count];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (startAngle + i * 360f / count) * MathF.PI / 180;
            var x = centre.X + radius * MathF.Sin(angle);
            var z = centre.Z + radius * MathF.Cos(angle);
            var point = world.Create($"point{i}", holder.Transform);
            point.Transform.Position = new Vector3(x, heightAt(x, z) + rootHeight, z);
            points[i] = point.Transform;
        }
        return points;
    }
}
