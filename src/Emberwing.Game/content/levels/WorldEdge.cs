/*
 * Builds five box colliders from the square's half size, four walls and a lid, as children of one
 * "world bounds" object.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Levels;

/// <summary>Invisible walls round the playable square and a lid over it, so nobody walks or flies off the world.</summary>
static class WorldEdge
{
    const float Thickness = 4;

    public static void Build(World world, float halfSize)
    {
        var walls = world.Create("world bounds");
        // The extra thickness at both ends closes the corners: a half size of 120 gives 248, so
        // neighbouring walls overlap there.
        var span = 2 * halfSize + 2 * Thickness;
        // Centred at height / 2 - 20, a wall runs from -20 to 20 above the ceiling, so it reaches
        // past the lid.
        var height = Land.Ceiling + 40;
        Wall(walls, "north", new Vector3(0, height / 2 - 20, halfSize + Thickness / 2), new Vector3(span, height, Thickness));
        Wall(walls, "south", new Vector3(0, height / 2 - 20, -halfSize - Thickness / 2), new Vector3(span, height, Thickness));
        Wall(walls, "east", new Vector3(halfSize + Thickness / 2, height / 2 - 20, 0), new Vector3(Thickness, height, span));
        Wall(walls, "west", new Vector3(-halfSize - Thickness / 2, height / 2 - 20, 0), new Vector3(Thickness, height, span));
        Wall(walls, "lid", new Vector3(0, Land.Ceiling + Thickness / 2, 0), new Vector3(span, Thickness, span));
    }

    static void Wall(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var wall = parent.World.Create(name, parent.Transform);
        wall.Transform.Position = centre;
        wall.Add(new BoxCollider { Size = size });
    }
}
