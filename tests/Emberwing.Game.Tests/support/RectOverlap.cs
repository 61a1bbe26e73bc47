using Emberwing.Engine;

namespace Emberwing.Game.Tests.Support;

static class RectOverlap
{
    /// <summary>Whether two rectangles share any area; touching edges do not count.</summary>
    public static bool Overlaps(this Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
