using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>A panel with every interface widget, for the showroom.</summary>
public static class WidgetDemo
{
    public static void Build(World world) { }
}
