using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Draws the canvas widgets and then the immediate-mode pass over the 3D world.</summary>
sealed class CanvasRenderer : IDisposable
{
    public void Draw(World world) { }

    public void Dispose() { }
}
