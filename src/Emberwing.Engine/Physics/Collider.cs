namespace Emberwing.Engine;

/// <summary>A shape that collides with others or, as a trigger volume, reports what enters, stays and leaves.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
