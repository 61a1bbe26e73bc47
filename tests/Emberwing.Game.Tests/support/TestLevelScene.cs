/*
 * Builds a level scene from bare objects, with just enough wired to the level controller for tests
 * to play through its panels. Build creates the controller, fills its arrays and then adds the
 * panels with their labels and buttons. Hidden makes what must start switched off, and Bind
 * connects a named button to a controller method. LevelRun finds these objects by name, so a
 * renamed object breaks the tests that press or read it.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Content;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Support;

/// <summary>The smallest level scene: the controller with its panels, labels, buttons and sources, and the ad object.</summary>
static class TestLevelScene
{
    public static void Build(World world, Action<gameplay>? tune)
    {
        AdObject.Create(world);
        var root = world.Create("level");
        var level = root.Add<gameplay>();
        // These three arrays come from the same table in the same order, so one index means the
        // same level in each of them.
        level.objectives = [.. LevelTuning.Levels.Select(l => l.Objective)];
        level.totalTime = [.. LevelTuning.Levels.Select(l => l.HalfTime)];
        level.reward = [.. LevelTuning.Levels.Select(l => l.Reward)];
        // Level objects are named from 1 but stored from 0, so groundLevel1 sits at index 0. The
        // dragons below use the same number for both.
        level.levelsGround = [.. Enumerable.Range(1, 5).Select(i => Hidden(world, $"groundLevel{i}"))];
        level.levelsFlying = [.. Enumerable.Range(1, 5).Select(i => Hidden(world, $"flyingLevel{i}"))];
        level.groundDragons = [.. Enumerable.Range(0, 4).Select(i => Hidden(world, $"groundDragon{i}"))];
        level.flyingDragons = [.. Enumerable.Range(0, 4).Select(i => Hidden(world, $"flyingDragon{i}"))];

        var hud = world.Create("gameplayPanel");
        level.gameplayPanel = hud;
        level.miniMap = world.Create("miniMap");
        level.flyingButtons = world.Create("flyingButtons", hud.Transform);
        level.timer = world.Create("timerText", hud.Transform).Add<Label>();
        level.kills = world.Create("killsText", hud.Transform).Add<Label>();
        level.instructionText = world.Create("objectiveText", hud.Transform).Add<Label>();
        Bind(world, "pauseButton", hud, level.pause);

        // Buttons under a hidden panel are not active in the hierarchy, so a test can press them
        // only after the controller has shown the panel.
        level.pausePanel = Hidden(world, "pausePanel");
        Bind(world, "resumeButton", level.pausePanel, level.resume);
        Bind(world, "pauseMenuButton", level.pausePanel, level.menu);
        Bind(world, "pauseRestartButton", level.pausePanel, level.restart);

        level.clearPanel = Hidden(world, "clearPanel");
        level.gemsEarned = world.Create("gemsEarnedText", level.clearPanel.Transform).Add<Label>();
        level.gemseTotal = world.Create("gemsTotalText", level.clearPanel.Transform).Add<Label>();
        level.nextButton = Bind(world, "nextButton", level.clearPanel, level.next);
        // The controller holds this one as a scene object, whereas nextButton is held as the
        // Button component.
        level.rewardButton = Bind(world, "rewardButton", level.clearPanel, level.rewardedAd).Object;
        Bind(world, "clearMenuButton", level.clearPanel, level.menu);
        Bind(world, "clearRestartButton", level.clearPanel, level.restart);

        level.failPanel = Hidden(world, "failPanel");
        Bind(world, "failMenuButton", level.failPanel, level.menu);
        Bind(world, "failRestartButton", level.failPanel, level.restart);

        level.loading = Hidden(world, "loading");
        level.loadingAdPanel = Hidden(world, "loadingAdPanel");
        level.adNotAvailable = Hidden(world, "adNotAvailable");

        level.music = world.Create("music").Add<AudioSource>();
        level.sounds = world.Create("sounds").Add<AudioSource>();
        level.click = world.Create("click").Add<AudioSource>();
        // Ten zero samples make a real but silent clip, so no audio asset is needed.
        level.success = new AudioClip("success", new float[10]);
        level.failed = new AudioClip("failed", new float[10]);
        // Runs last so that a test can override anything set above; with null the values stay as
        // they are.
        tune?.Invoke(level);
    }

    /// <summary>
    /// The object is created first and then switched off. LevelRun.Named still finds it, because
    /// that search takes inactive objects too.
    /// </summary>
    static SceneObject Hidden(World world, string name)
    {
        var obj = world.Create(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The button becomes a child of the panel and so shows and hides with it. It is returned for
    /// the callers that must store it in a controller field.
    /// </summary>
    static Button Bind(World world, string name, SceneObject parent, Action operation)
    {
        var button = world.Create(name, parent.Transform).Add<Button>();
        button.OnClick.Add(operation);
        return button;
    }
}
