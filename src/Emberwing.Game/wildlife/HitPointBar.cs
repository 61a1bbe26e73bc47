using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>
/// Floats the animal's bar over its back on the in-play interface ("gameplayPanel"), so that the break screens
/// cover it; the bar hides when the animal is out of play, behind the camera or far away.
/// </summary>
public class HitPointBar : Component
{
    public const float ShownWithin = 45;

    public RectTransform? bar;
    /// <summary>World units above the animal's root.</summary>
    public float height = 2;

    protected override void OnStarted()
    {
        if (bar == null || World.FindByName("gameplayPanel")?.Get<RectTransform>() is not { } panel) return;
        bar.Transform.SetParent(panel.Transform, keepWorld: false);
        bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
    }

    protected override void OnAfterFrame()
    {
        if (bar?.Canvas is not { } canvas) return;
        var point = Transform.Position + Axes.Up * height;
        var camera = Camera.Main(World);
        var toPoint = camera == null ? Vector3.Zero : point - camera.Transform.Position;
        var seen = camera != null && Vector3.Dot(toPoint, camera.Transform.Forward) > 0 && toPoint.Length() < ShownWithin;
        bar.Object.SetActive(seen);
        if (!seen) return;
        var device = World.Services.Device;
        bar.AnchoredPosition = canvas.ToCanvas(camera!.WorldToScreen(point, device.ScreenWidth, device.ScreenHeight));
    }

    protected override void OnDisabled()
    {
        if (bar is { Object.Exists: true }) bar.Object.SetActive(false);
    }

    // The bar moved out of the animal's hierarchy, so it goes with the animal by hand.
    protected override void OnRemoved()
    {
        if (bar is { Object.Exists: true }) World.Remove(bar.Object);
    }
}
