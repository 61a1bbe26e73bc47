namespace Emberwing.Engine;

/// <summary>An asynchronous scene load: its progress over frames, done once the new scene has replaced the old.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry scene) => Scene = scene;

    public SceneEntry Scene { get; }
    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
