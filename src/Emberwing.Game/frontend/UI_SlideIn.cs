using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

public enum SlideType
{
    FromBottom = 0,
    FromTop = 1,
    FromLeft = 2,
    FromRight = 3,
}

/// <summary>
/// Slides its panel in from one side each time it is enabled, easing by <see cref="smooth"/> of the way per
/// frame, and away upwards on <see cref="CloseWindow"/>. A panel opened again, after a close or halfway in, starts afresh from off screen toward its resting place.
/// </summary>
public class UI_SlideIn : Component
{
    public SlideType slideType;
    public RectTransform? rectObject;
    public Vector2 anchoredPosition;
    public Vector2 startingPosition;
    public float smooth;
    public Vector2 tempPosition;

    Vector2 resting;

    protected override void OnCreated()
    {
        rectObject = Get<RectTransform>();
        startingPosition = anchoredPosition = resting = rectObject?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnabled() => OpenWindow();

    protected override void OnFrame()
    {
        if (slideType is SlideType.FromLeft or SlideType.FromRight)
            startingPosition.X = SmoothStep(startingPosition.X, anchoredPosition.X, smooth);
        else if (slideType is SlideType.FromBottom or SlideType.FromTop)
            startingPosition.Y = SmoothStep(startingPosition.Y, anchoredPosition.Y, smooth);
        Place();
    }

    public void OpenWindow()
    {
        startingPosition = anchoredPosition = resting;
        var device = World.Services.Device;
        switch (slideType)
        {
            case SlideType.FromBottom: startingPosition.Y = -device.ScreenHeight - startingPosition.Y; break;
            case SlideType.FromTop: startingPosition.Y += device.ScreenHeight; break;
            case SlideType.FromLeft: startingPosition.X = -device.ScreenWidth - startingPosition.X; break;
            case SlideType.FromRight: startingPosition.X += device.ScreenWidth; break;
        }
        Place();
    }

    public void CloseWindow() => anchoredPosition.Y = World.Services.Device.ScreenHeight * 1.25f;

    void Place()
    {
        if (rectObject != null) rectObject.AnchoredPosition = startingPosition;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return from + (to - from) * t * t * (3 - 2 * t);
    }
}
