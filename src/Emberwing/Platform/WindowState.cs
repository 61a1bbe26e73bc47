namespace Emberwing.App;

/// <summary>
/// The window as the player left it: its size and place when windowed, and whether it filled the screen. Without a
/// position the window system places it.
/// </summary>
public sealed record WindowState(int Width, int Height, bool FullScreen, WindowPosition? Position = null);

/// <summary>The top left of the window's drawing area, in the desktop's pixels.</summary>
public readonly record struct WindowPosition(int X, int Y);

/// <summary>A display's area on the desktop.</summary>
public readonly record struct Display(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
