namespace Emberwing.Engine;

/// <summary>Plays audio sources through a backend; silent without one.</summary>
public class AudioSystem
{
    World? world;

    internal void Attach(World owner) => world = owner;
}
