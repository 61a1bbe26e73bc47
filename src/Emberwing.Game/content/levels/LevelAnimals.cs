using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>The animals of one level object: the species its objective names, at the land's hunting grounds.</summary>
static class LevelAnimals
{
    public static void Place(World world, SceneObject level, int levelIndex, Land land, bool flying)
    {
        var animals = LevelTuning.Animals[levelIndex];
        for (var a = 0; a < animals.Length; a++)
        {
            var spawn = world.Create($"{animals[a]} spawn", level.Transform);
            spawn.Transform.Position = land.HuntingGrounds[a];
        }
    }
}
