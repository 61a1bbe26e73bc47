using Emberwing.Engine;

namespace Emberwing.Game.Tests.Cameras;

/// <summary>A one-scene world built by the test, run headless at 60 frames a second.</summary>
static class CameraStage
{
    public static HeadlessHost Run(Action<World> build) =>
        new HeadlessHost(new World(new WorldOptions { Scenes = new SceneRegistry().Add("stage", build) })).Start(0);
}
