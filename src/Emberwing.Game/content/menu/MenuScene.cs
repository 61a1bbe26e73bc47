using Emberwing.Engine;

namespace Emberwing.Game.Content.Menu;

/// <summary>Build index 0: the title, the mode, environment and level choice, the stores.</summary>
static class MenuScene
{
    public static void Build(World world) => PlaceholderScene.Build(world);
}
