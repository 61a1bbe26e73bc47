using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>A look from high above for a moment: the second camera of <see cref="cameras"/>, then back by itself.</summary>
public class OverviewPeek : Component
{
    public const Key PeekKey = Key.V;

    public changecam? cameras;

    protected override void OnFrame()
    {
        if (World.Services.Input.WentDown(PeekKey)) Peek();
    }

    public void Peek()
    {
        if (cameras == null) return;
        cameras.Enablecamera2();
        cameras.camTrue = true;
    }
}
