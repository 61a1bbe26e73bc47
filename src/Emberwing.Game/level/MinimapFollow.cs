using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>Keeps the level's minimap centred on the dragon being played; the animals put their own markers on it.</summary>
public class MinimapFollow : Component
{
    protected override void OnFrame()
    {
        if (Get<Minimap>() is not { } map) return;
        if (map.Follow is not { } followed || !followed.Object.ActiveInHierarchy) map.Follow = World.FindByTag("Player")?.Transform;
    }
}
