using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Draws the 3D world through the active camera.</summary>
sealed class SceneRenderer : IDisposable
{
    public void Draw(World world) { }

    public void Dispose() { }
}
