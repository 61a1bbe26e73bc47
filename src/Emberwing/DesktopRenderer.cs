using System.Diagnostics;
using System.Globalization;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// Draws a frame in the window: 3D world (at the render scale), then canvas, immediate-mode pass and overlays at
/// the window's full resolution, so the interface stays sharp whatever the scene's resolution.
/// </summary>
sealed class DesktopRenderer : IFrameRenderer, IDisposable
{
    readonly SceneRenderer scene = new();
    readonly SceneTarget target = new();
    readonly CanvasRenderer canvas = new();
    readonly OverlayRenderer overlays;
    readonly FrameStats? stats;
    readonly Log log;
    long lastPresented;

    public DesktopRenderer(float? renderScale, FrameStats? stats, Log log)
    {
        overlays = new OverlayRenderer(canvas);
        this.stats = stats;
        this.log = log;
        Scaler = new RenderScaler(renderScale);
        log.Info(Scaler.Automatic
            ? Invariant($"render scale: auto ({RenderScaler.AutoLowest:0.##} to 1 of the window, to hold 60 fps)")
            : Invariant($"render scale: {Scaler.Scale:0.##} of the window"));
    }

    public RenderScaler Scaler { get; }

    public void Draw(World world)
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        // Under an ad that fills the window, nothing of the world would show.
        if (!world.Services.Overlays.CoversWindow) DrawWorld(world, width, height);
        canvas.Draw(world);
        overlays.Draw(world);
        stats?.Draw(scene.DrawCalls, scene.Triangles, Scaler);
        Raylib.EndDrawing();
        var presented = Stopwatch.GetTimestamp();
        if (Scaler.Automatic) Measure(world, Stopwatch.GetElapsedTime(lastPresented, presented).TotalSeconds);
        lastPresented = presented;
    }

    public void Dispose()
    {
        if (Scaler.Automatic) log.Info(Invariant($"render scale: {Scaler.LowestReached:0.00} at the lowest, {Scaler.Scale:0.00} at the end"));
        canvas.Dispose();
        target.Dispose();
        scene.Dispose();
    }

    void DrawWorld(World world, int width, int height)
    {
        if (Scaler.Scale >= 1)
        {
            DrawScene(world);
            return;
        }
        target.Begin(Scaled(width), Scaled(height));
        DrawScene(world);
        target.Present(width, height);
    }

    void DrawScene(World world)
    {
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        scene.Draw(world);
    }

    /// <summary>
    /// The whole frame, its hand-over to the window included: on a software renderer that is where the pixels are
    /// drawn, and waiting for them to be done before it (to measure the drawing alone) cost a busy machine more than
    /// a lower scale saved.
    /// </summary>
    void Measure(World world, double frameSeconds)
    {
        // In the background the frame rate is not the player's concern, and under a full-window ad the frames
        // say nothing of the world's.
        if (lastPresented == 0 || !world.Services.Device.HasFocus || world.Services.Overlays.CoversWindow) return;
        var lowest = Scaler.LowestReached;
        if (!Scaler.Feed(frameSeconds)) return;
        // Each new low once; the ups and downs above it only when verbose.
        log.Write(Scaler.Scale < lowest ? LogLevel.Info : LogLevel.Debug,
            Invariant($"render scale {Scaler.Scale:0.00} (frames took {Scaler.MedianFrame * 1000:F1} ms)"));
    }

    int Scaled(int pixels) => Math.Max(1, (int)MathF.Round(pixels * Scaler.Scale));

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
