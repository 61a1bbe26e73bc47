using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>Stands in for scenes that are not built yet: proves the whole pipeline from scene to screen.</summary>
public static class PlaceholderScene
{
    public static void Build(World world)
    {
        world.Create("placeholder");
    }
}
