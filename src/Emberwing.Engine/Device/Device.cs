namespace Emberwing.Engine;

/// <summary>Device and application services: network, platform, screen, links, capture.</summary>
public class Device
{
    World? world;

    /// <summary>Window size in pixels; the desktop host keeps it current.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Forces the network to count as unreachable (--offline).</summary>
    public bool Offline { get; set; }

    /// <summary>Reachability; headless it is reachable unless <see cref="Offline"/>.</summary>
    public virtual bool IsNetworkReachable => !Offline;

    internal void Attach(World owner) => world = owner;
}
