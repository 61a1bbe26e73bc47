using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Draws a frame in the window: 3D world, canvas, immediate-mode pass, overlays.</summary>
sealed class DesktopRenderer : IFrameRenderer, IDisposable
{
    readonly SceneRenderer scene = new();
    readonly CanvasRenderer canvas = new();
    readonly OverlayRenderer overlays;
    readonly FrameStats? stats;

    public DesktopRenderer(FrameStats? stats)
    {
        overlays = new OverlayRenderer(canvas);
        this.stats = stats;
    }

    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        scene.Draw(world);
        canvas.Draw(world);
        overlays.Draw(world);
        stats?.Draw(scene.DrawCalls, scene.Triangles);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        canvas.Dispose();
        scene.Dispose();
    }
}
