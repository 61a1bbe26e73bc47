using Emberwing.Engine;
using Emberwing.Game.Content;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Runs a world in a native window: the same frames as headless, plus drawing and devices.</summary>
static class DesktopHost
{
    public static int Run(World world, SceneEntry startScene, Options options, InputSetup input, Log log)
    {
        if (DisplayCheck.Problem() is { } problem) return App.Fail($"{problem}; use --headless to run without one");

        var saved = world.DataDir == null ? null : WindowFile.Read(world.DataDir, log);
        var width = options.Width ?? saved?.Width ?? WindowPlacement.DefaultWidth;
        var height = options.Height ?? saved?.Height ?? WindowPlacement.DefaultHeight;
        if (!DesktopWindow.Open(width, height, GraphicsSettings.Read(world.DataDir, log), log))
            return App.Fail("the window could not be opened (no OpenGL 3.3 display?); use --headless to run without one");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(640, 360);
            WindowIcon.Set(GameIcon.Picture);
            using var renderer = new DesktopRenderer(options.Stats ? new FrameStats(log) : null);
            using var audio = DesktopAudio.Install(world);
            world.Services.Renderer = renderer;
            DesktopPlatform.Install(world, input);
            var device = DesktopPlatform.Device(world);
            device.Open(WindowPlacement.Choose(saved, DesktopDevice.Displays(), options, log));
            world.Scenes.LoadNow(startScene);
            log.Info($"window open: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}{(Raylib.IsWindowFullscreen() ? ", full screen" : "")}");

            var pacing = new BackgroundPacing();
            for (long frame = 0; !world.QuitRequested && !Raylib.WindowShouldClose(); frame++)
            {
                if (options.Frames is { } limit && frame >= limit) break;
                pacing.Wait(device);
                Frame(world, options.FixedDt ?? Raylib.GetFrameTime());
            }
            if (world.DataDir != null && device.Keep() is { } kept) WindowFile.Write(world.DataDir, kept, log);
            return App.ExitOk;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>One frame in the window, drawn and its screenshots written.</summary>
    internal static void Frame(World world, float realSeconds)
    {
        DesktopPlatform.BeginFrame(world);
        world.Frame(realSeconds);
        DesktopPlatform.EndFrame(world);
    }
}
