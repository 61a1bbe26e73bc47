using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Level;

namespace Emberwing.Game.Content.Levels;

/// <summary>
/// What every level scene holds besides its land: the ad object, the level controller with its tuning, the five
/// levels of each mode with their animals' spawn places, the four dragons of each mode, the camera, the sound
/// sources and the interface.
/// </summary>
static class LevelScene
{
    static readonly Vector4[] DragonColours =
    [
        Palette.Rgb(178, 52, 40), Palette.Rgb(60, 120, 70), Palette.Rgb(56, 82, 150), Palette.Rgb(40, 36, 44),
    ];

    public static void Build(World world, Level.Environment environment, Land land)
    {
        AdObject.Create(world);
        WorldEdge.Build(world, land.HalfSize);

        var level = world.Create("gameplay").Add<gameplay>();
        level.objectives = [.. LevelTuning.Objectives];
        level.totalTime = [.. LevelTuning.TotalTime];
        level.reward = [.. LevelTuning.Reward];
        level.levelsGround = Levels(world, "groundLevel", land);
        level.levelsFlying = Levels(world, "flyingLevel", land);
        level.groundDragons = Dragons(world, "groundDragon", land, wings: false);
        level.flyingDragons = Dragons(world, "flyingDragon", land, wings: true);

        LevelCamera.Build(world, land);

        level.music = world.Create("music").Add(new AudioSource { Loop = true, PlayOnStart = true, Volume = 0.5f });
        level.sounds = world.Create("sounds").Add<AudioSource>();
        level.click = world.Create("click").Add<AudioSource>();

        LevelInterface.Build(world, level);
    }

    /// <summary>The five levels of one mode, hidden; each holds a spawn place per animal of its level.</summary>
    static SceneObject?[] Levels(World world, string name, Land land)
    {
        var levels = new SceneObject?[gameplay.LevelCount];
        for (var i = 0; i < levels.Length; i++)
        {
            var level = world.Create($"{name}{i + 1}");
            LevelAnimals.Place(world, level, i, land, flying: name == "flyingLevel");
            level.SetActive(false);
            levels[i] = level;
        }
        return levels;
    }

    /// <summary>Plain stand-ins for the four dragons of a mode, hidden until the level shows the chosen one.</summary>
    static SceneObject?[] Dragons(World world, string name, Land land, bool wings)
    {
        var dragons = new SceneObject?[gameplay.DragonCount];
        for (var i = 0; i < dragons.Length; i++)
        {
            var dragon = world.Create($"{name}{i}");
            dragon.Tag = "Player";
            dragon.Transform.Position = land.DragonStart;
            dragon.Transform.Rotation = Heading(land.DragonHeading);
            var shape = new MeshBuilder()
                .Capsule(0.9f, 4, DragonColours[i], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.6f, 0))
                .Sphere(0.7f, DragonColours[i], Matrix4x4.CreateTranslation(0, 2.6f, 2.2f))
                .Cone(0.35f, 2.5f, DragonColours[i], Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.4f, -3));
            if (wings)
            {
                shape.Box(new Vector3(3.2f, 0.15f, 1.6f), DragonColours[i], Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(2.2f, 2.4f, 0.2f));
                shape.Box(new Vector3(3.2f, 0.15f, 1.6f), DragonColours[i], Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateTranslation(-2.2f, 2.4f, 0.2f));
            }
            dragon.Add(new MeshRenderer { Mesh = shape.Build(dragon.Name) });
            dragon.SetActive(false);
            dragons[i] = dragon;
        }
        return dragons;
    }

    static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
}
