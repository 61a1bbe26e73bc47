using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>Where a model, a clip or a widget is looked at on its own.</summary>
public static class ShowroomScene
{
    public static void Build(World world)
    {
        WidgetDemo.Build(world);
    }
}
