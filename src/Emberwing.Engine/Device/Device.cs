namespace Emberwing.Engine;

/// <summary>Device and application services: network, platform, screen, links, capture.</summary>
public class Device
{
    World? world;

    internal void Attach(World owner) => world = owner;
}
