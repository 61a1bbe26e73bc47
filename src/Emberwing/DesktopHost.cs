using System.Diagnostics;
using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Content;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Runs a world in a native window: the same frames as headless, plus drawing and devices.</summary>
static class DesktopHost
{
    public static int Run(World world, SceneEntry startScene, Options options, GraphicsSettings graphics, InputSetup input, Log log)
    {
        if (DisplayCheck.Problem() is { } problem) return App.Fail($"{problem}; use --headless to run without one");

        var saved = world.DataDir == null ? null : WindowFile.Read(world.DataDir, log);
        // Made hidden at the default size, and given its own only once checked against the display: a window
        // of 16384 x 16384 would cost seconds and gigabytes before it could be fitted.
        if (!DesktopWindow.Open(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, graphics, log))
            return App.Fail("the window could not be opened (no OpenGL 3.3 display?); use --headless to run without one");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(640, 360);
            using var renderer = new DesktopRenderer(graphics.RenderScale, options.Stats ? new FrameStats(log) : null, log);
            using var audio = DesktopAudio.Install(world);
            world.Services.Renderer = renderer;
            DesktopPlatform.Install(world, input);
            var device = DesktopPlatform.Device(world);
            device.Open(WindowPlacement.Choose(saved, DesktopDevice.Displays(), options, log));
            var garbage = new LoadGarbage(world.Scenes);
            world.Scenes.LoadNow(startScene);
            log.Info($"window open: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}{(Raylib.IsWindowFullscreen() ? ", full screen" : "")}");

            var pacing = new BackgroundPacing();
            for (long frame = 0; !world.QuitRequested && !Raylib.WindowShouldClose(); frame++)
            {
                if (options.Frames is { } limit && frame >= limit) break;
                pacing.Wait(device, world);
                Frame(world, options.FixedDt ?? Raylib.GetFrameTime());
                if (frame == 0) FirstFrameDrawn(log);
                garbage.FrameDrawn();
            }
            if (world.DataDir != null && device.Keep() is { } kept) WindowFile.Write(world.DataDir, kept, log);
            return App.ExitOk;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>What the first frame need not wait for comes after it.</summary>
    static void FirstFrameDrawn(Log log)
    {
        log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after launch"));
        WindowIcon.Set(GameIcon.Picture);
    }

    /// <summary>One frame in the window, drawn and its screenshots written.</summary>
    internal static void Frame(World world, float realSeconds)
    {
        DesktopPlatform.BeginFrame(world);
        world.Frame(realSeconds);
        DesktopPlatform.EndFrame(world);
    }
}
