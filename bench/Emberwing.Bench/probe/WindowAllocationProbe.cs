using System.Globalization;
using Emberwing.App;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Raylib_cs;

namespace Emberwing.Bench;

/// <summary>
/// What a steady frame allocates in the real window, for the menu and every level scene: the whole frame and the
/// drawing part of it (3D world, canvas, immediate-mode pass), which the headless probe cannot see.
/// </summary>
static class WindowAllocationProbe
{
    // Long enough for the renderer's lists to reach the most that a scene shows at once.
    const int WarmUpFrames = 1200;
    const int Frames = 600;
    const float Step = 1f / 60f;

    public static void Run(TextWriter output)
    {
        if (DisplayCheck.Problem() != null || !DesktopWindow.Open(1280, 720, GraphicsSettings.Defaults with { Vsync = false }, new Log()))
        {
            output.WriteLine("window path: no window could be opened (run the probe in a display, e.g. xvfb-run)");
            return;
        }
        try
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            output.WriteLine("window path, bytes per frame: whole frame / drawing");
            foreach (var (name, buildIndex, mode) in WindowBench.Scenes) output.WriteLine(Measure(name, buildIndex, mode));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static string Measure(string name, int buildIndex, Mode mode)
    {
        var world = WindowBench.Load(buildIndex, mode);
        using var renderer = new CountingRenderer(new DesktopRenderer(renderScale: 1, stats: null, world.Log));
        world.Services.Renderer = renderer;
        var level = world.Find<gameplay>();
        void Frame()
        {
            if (level != null) GameRun.KeepPlaying(level);
            DesktopHost.Frame(world, Step);
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        renderer.Bytes = 0;
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) Frame();
        var whole = (double)(GC.GetAllocatedBytesForCurrentThread() - start) / Frames;
        return string.Create(CultureInfo.InvariantCulture, $"  {whole,10:F1} / {(double)renderer.Bytes / Frames,8:F1}  {name}");
    }

    sealed class CountingRenderer(DesktopRenderer inner) : IFrameRenderer, IDisposable
    {
        public long Bytes;

        public void Draw(World world)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            inner.Draw(world);
            Bytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }

        public void Dispose() => inner.Dispose();
    }
}
