using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>A look from high above for a moment: the second camera of <see cref="cameras"/>, then back by itself.</summary>
public class OverviewPeek : Component
{
    public const Key PeekKey = Key.V;

    public changecam? cameras;

    // Paused, there is no play to look over, and the way back would wait for as long as the pause lasts.
    protected override void OnFrame()
    {
        if (World.Time.Scale > 0 && World.Services.Input.WentDown(PeekKey)) Peek();
    }

    public void Peek()
    {
        if (cameras == null) return;
        cameras.Enablecamera2();
        cameras.camTrue = true;
    }
}
