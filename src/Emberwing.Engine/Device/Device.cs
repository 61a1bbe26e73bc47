using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Device and application services: network, platform, screen, clock, links, capture, resources. These are the headless
/// versions, which change only their own state and keep a record of links and captures; the desktop host
/// derives its backend from this class.
/// </summary>
public class Device
{
    public const string ScreenshotFolder = "screenshots";

    readonly List<Uri> openedLinks = [];
    readonly List<ScreenCaptureRequest> captures = [];
    World? world;

    /// <summary>Window size in pixels; the desktop host keeps it current.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool IsFullScreen { get; set; }
    /// <summary>The display's current resolution.</summary>
    public int DisplayWidth { get; set; } = 1920;
    public int DisplayHeight { get; set; } = 1080;

    /// <summary>The window is the one the player works in; the desktop host keeps it current, headless it always is.</summary>
    public bool HasFocus { get; set; } = true;

    public ScreenOrientation Orientation => ScreenHeight > ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>This build runs on the desktop; tests may pretend otherwise.</summary>
    public Platform Platform { get; set; } = Platform.Other;

    /// <summary>Forces the network to count as unreachable (--offline).</summary>
    public bool Offline { get; set; }

    /// <summary>Reachability; headless it is reachable unless <see cref="Offline"/>.</summary>
    public virtual bool IsNetworkReachable => !Offline;

    /// <summary>The wall clock; tests put in one of their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Today's date in the player's own time zone.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Clock.GetLocalNow().DateTime);

    /// <summary>Loadable content by path, filled by the game's content.</summary>
    public ResourceRegistry Resources { get; } = new();

    /// <summary>Every link handed on, in order (headless).</summary>
    public IReadOnlyList<Uri> OpenedLinks => openedLinks;
    /// <summary>Every capture asked for, in order (headless).</summary>
    public IReadOnlyList<ScreenCaptureRequest> Captures => captures;

    protected World World => world ?? throw new InvalidOperationException("the device is not attached to a world");

    internal void Attach(World owner) => world = owner;

    /// <summary>Resizes the window or switches to full screen; the new size reads back at once.</summary>
    public virtual void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        IsFullScreen = fullScreen;
    }

    /// <summary>The main camera's screen point of a world position; the origin when the scene has no camera.</summary>
    public Vector2 WorldToScreen(Vector3 worldPoint) =>
        Camera.Main(World)?.WorldToScreen(worldPoint, ScreenWidth, ScreenHeight) ?? Vector2.Zero;

    /// <summary>Opens a web page outside the game; only absolute http and https links, anything else is logged and ignored.</summary>
    public void OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            World.Log.Warn($"link '{url}' is not an http or https address; not opened");
            return;
        }
        World.Log.Info($"opening link {uri.AbsoluteUri}");
        Launch(uri);
    }

    protected virtual void Launch(Uri link) => openedLinks.Add(link);

    public void Quit() => World.Quit();

    /// <summary>
    /// Saves the finished frame as a PNG, <paramref name="superSample"/> times the screen size. A relative path
    /// goes under the data folder's screenshots/.
    /// </summary>
    public void CaptureScreen(string path, int superSample = 1)
    {
        var request = new ScreenCaptureRequest(ResolveCapturePath(path), Math.Max(1, superSample));
        World.Log.Info($"screenshot {request.Path}");
        Capture(request);
    }

    protected virtual void Capture(ScreenCaptureRequest request) => captures.Add(request);

    string ResolveCapturePath(string path) =>
        Path.IsPathRooted(path) || World.DataDir == null ? path : Path.Combine(World.DataDir, ScreenshotFolder, path);
}

/// <summary>A screenshot to write: where, and how many times the screen size.</summary>
public readonly record struct ScreenCaptureRequest(string Path, int SuperSample);
