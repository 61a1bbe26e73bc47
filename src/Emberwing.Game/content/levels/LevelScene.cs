using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Cameras;
using Emberwing.Game.Content.Animals;
using Emberwing.Game.Content.Dragons;
using Emberwing.Game.Hud;
using Emberwing.Game.Level;
using Emberwing.Game.Player;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// What every level scene holds besides its land: the ad object, the level controller with its tuning, the five
/// levels of each mode with their animals' spawn places, the four dragons of each mode, the camera, the sound
/// sources and the interface.
/// </summary>
static class LevelScene
{
    public static void Build(World world, Level.Environment environment, Land land)
    {
        AdObject.Create(world);
        WorldEdge.Build(world, land.HalfSize);

        var level = world.Create("gameplay").Add<gameplay>();
        level.objectives = [.. LevelTuning.Levels.Select(l => l.Objective)];
        level.totalTime = [.. LevelTuning.Levels.Select(l => l.HalfTime)];
        level.reward = [.. LevelTuning.Levels.Select(l => l.Reward)];
        // Made before the interface, so that the kill texts' canvas is drawn under it.
        var (textCanvas, texts) = KillTexts.Build(world);
        var animals = new SceneAnimals(AnimalTemplates.Build(world, land.HeightAt), textCanvas, texts, land.HeightAt);
        level.levelsGround = Levels(world, "groundLevel", land, animals);
        level.levelsFlying = Levels(world, "flyingLevel", land, animals);
        var flames = FlameTemplates.Build(world, land.HeightAt);
        level.groundDragons = Dragons(world, "groundDragon", land, flying: false, flames);
        level.flyingDragons = Dragons(world, "flyingDragon", land, flying: true, flames);
        world.Create("playerHealth").Add<Playerhealth>();

        var camera = LevelCamera.Build(world, land);
        // After the rig's own components, so that it shakes the camera the rig has just placed.
        var shake = camera.Add<CameraShake>();

        level.music = world.Create("music").Add(new AudioSource { Clip = Sounds.LevelMusic, Loop = true, PlayOnStart = true, Bus = AudioBus.Music });
        level.sounds = world.Create("sounds").Add<AudioSource>();
        level.click = world.Create("click").Add(new AudioSource { Clip = Sounds.Click });
        level.success = Sounds.KillChime;
        level.failed = Sounds.FailSting;

        var numbers = LevelInterface.Build(world, level, land.HeightAt);
        var reactions = world.Create("hitReactions");
        reactions.Add(new HitReactions { numbers = numbers, pause = reactions.Add<HitPause>(), shake = shake });
        DragonControls.Bind(world);
    }

    /// <summary>The five levels of one mode, hidden; each holds a spawn place per animal of its level.</summary>
    static SceneObject?[] Levels(World world, string name, Land land, SceneAnimals animals)
    {
        var levels = new SceneObject?[gameplay.LevelCount];
        for (var i = 0; i < levels.Length; i++)
        {
            var level = world.Create($"{name}{i + 1}");
            LevelAnimals.Place(world, level, i, land, flying: name == "flyingLevel", animals);
            level.SetActive(false);
            levels[i] = level;
        }
        return levels;
    }

    /// <summary>The four dragons of a mode at the start, hidden until the level shows the chosen one.</summary>
    static SceneObject?[] Dragons(World world, string name, Land land, bool flying, RigidBody?[] flames)
    {
        var dragons = new SceneObject?[gameplay.DragonCount];
        for (var i = 0; i < dragons.Length; i++)
        {
            var dragon = PlayerDragons.Build(world, $"{name}{i}", i, flying, land.DragonStart, land.DragonHeading, flames, land.HeightAt);
            KillTexts.AnchorOver(world, dragon);
            dragon.SetActive(false);
            dragons[i] = dragon;
        }
        return dragons;
    }
}
