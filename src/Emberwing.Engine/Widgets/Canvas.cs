using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// The root of an interface tree. The 1280 x 720 reference size is scaled uniformly to fit inside the window
/// (scale = the smaller of width / 1280 and height / 720), and the canvas grows along the other axis to fill the
/// window: nothing laid out for the reference size is ever cut off, and edge anchors stay on the window's edges.
/// Canvas units have y up, the origin at the bottom left.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => ScaleFor(ScreenSize);

    /// <summary>The canvas in its own units: at least the reference size.</summary>
    public Vector2 Size => ScreenSize / Scale;

    Vector2 ScreenSize
    {
        get
        {
            var device = World.Services.Device;
            return new Vector2(Math.Max(1, device.ScreenWidth), Math.Max(1, device.ScreenHeight));
        }
    }

    /// <summary>A new root object carrying a canvas and a rectangle that fills it.</summary>
    public static Canvas Create(World world, string name)
    {
        var obj = world.Create(name);
        obj.Add<RectTransform>().Fill();
        return obj.Add<Canvas>();
    }

    public static float ScaleFor(Vector2 screenSize) =>
        Math.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);

    /// <summary>A canvas rectangle (y up) in screen pixels (y down).</summary>
    public Rect ToScreen(Rect canvasRect)
    {
        var s = Scale;
        return new Rect(canvasRect.X * s, (Size.Y - canvasRect.Y - canvasRect.Height) * s, canvasRect.Width * s, canvasRect.Height * s);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * Scale, (Size.Y - canvasPoint.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => new(screenPoint.X / Scale, Size.Y - screenPoint.Y / Scale);

    protected internal override void OnEnabled() => World.Services.Ui.Register(this);

    protected internal override void OnDisabled() => World.Services.Ui.Unregister(this);
}
