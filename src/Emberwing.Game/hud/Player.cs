using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>Three values for scene bindings: health, energy and shield.</summary>
public class Player : Component
{
    public Stat health = new();
    public Stat energy = new();
    public Stat shield = new();
}
