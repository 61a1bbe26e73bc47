namespace Emberwing.Engine;

/// <summary>What a world is made with; everything has a headless default.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }
    public PrefStore? Store { get; init; }
    public SceneRegistry? Scenes { get; init; }
    public Services? Services { get; init; }
    public int Seed { get; init; }
    /// <summary>The data folder; null keeps everything in memory.</summary>
    public string? DataDir { get; init; }
}
