using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// Where the window opens: the command line's size or full screen first, else as it was left, on a display that
/// is still there and no larger than that display.
/// </summary>
public static class WindowPlacement
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int Smallest = 320, Largest = 16384;

    public static WindowState Choose(WindowState? saved, IReadOnlyList<Display> displays, Options options, Log log)
    {
        var width = options.Width ?? saved?.Width ?? DefaultWidth;
        var height = options.Height ?? saved?.Height ?? DefaultHeight;
        var fullScreen = options.Fullscreen || saved?.FullScreen == true;
        if (saved?.Position is not { } position) return Fit(new WindowState(width, height, fullScreen), displays.FirstOrDefault());

        var centreX = position.X + saved.Width / 2;
        var centreY = position.Y + saved.Height / 2;
        foreach (var display in displays)
            if (display.Contains(centreX, centreY)) return Fit(new WindowState(width, height, fullScreen, position), display);
        log.Info("the window's display is not there any more: the window opens on the main display");
        return Fit(new WindowState(width, height, fullScreen), displays.FirstOrDefault());
    }

    /// <summary>
    /// No larger than the display, and wholly on it: centred when it has no place of its own (the window opens
    /// centred at its first size, which the size chosen here may not be).
    /// </summary>
    static WindowState Fit(WindowState state, Display display)
    {
        if (display.Width <= 0 || display.Height <= 0) return state;
        var width = Math.Min(state.Width, display.Width);
        var height = Math.Min(state.Height, display.Height);
        var p = state.Position ?? new WindowPosition(display.X + (display.Width - width) / 2, display.Y + (display.Height - height) / 2);
        var position = new WindowPosition(Math.Clamp(p.X, display.X, display.X + display.Width - width), Math.Clamp(p.Y, display.Y, display.Y + display.Height - height));
        return state with { Width = width, Height = height, Position = position };
    }
}
