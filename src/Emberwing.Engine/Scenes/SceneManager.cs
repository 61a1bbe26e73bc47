namespace Emberwing.Engine;

/// <summary>
/// Loads scenes. A load removes every object that is not kept, with its routines and pending calls, builds the
/// new scene and brings it to life. Plain loads happen at the end of the frame; asynchronous ones report progress
/// over a few frames first.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Real seconds an asynchronous load takes to report its way from 0 to 1.</summary>
    public const float AsyncLoadSeconds = 0.5f;

    readonly World world;
    SceneEntry? pending;
    SceneLoad? asyncLoad;

    internal SceneManager(World world, SceneRegistry registry)
    {
        this.world = world;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }
    public SceneEntry? Active { get; private set; }
    /// <summary>Build index of the active scene; -1 before the first load.</summary>
    public int ActiveIndex => Active?.BuildIndex ?? -1;
    internal bool Building { get; private set; }

    /// <summary>Raised after a new scene has been built and brought to life.</summary>
    public event Action<SceneEntry>? Loaded;

    public void Load(int buildIndex) => Request(Registry.Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void Load(string name) => Request(Registry.Find(name), name);

    public SceneLoad? LoadAsync(int buildIndex) => RequestAsync(Registry.Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public SceneLoad? LoadAsync(string name) => RequestAsync(Registry.Find(name), name);

    /// <summary>Builds a scene at once; for hosts and tests before the first frame.</summary>
    public void LoadNow(SceneEntry scene)
    {
        pending = null;
        asyncLoad = null;
        Replace(scene);
    }

    void Request(SceneEntry? scene, string asked)
    {
        if (scene == null) { world.Log.Warn($"no scene '{asked}' in the build list; load ignored"); return; }
        pending = scene;
    }

    SceneLoad? RequestAsync(SceneEntry? scene, string asked)
    {
        if (scene == null) { world.Log.Warn($"no scene '{asked}' in the build list; load ignored"); return null; }
        asyncLoad = new SceneLoad(scene);
        return asyncLoad;
    }

    internal void ApplyPendingLoad()
    {
        if (asyncLoad != null && pending == null)
        {
            asyncLoad.Progress = Math.Min(1f, asyncLoad.Progress + world.Time.RealDelta / AsyncLoadSeconds);
            if (asyncLoad.Progress < 1f) return;
            var done = asyncLoad;
            asyncLoad = null;
            Replace(done.Scene);
            done.IsDone = true;
            return;
        }
        if (pending == null) return;
        var scene = pending;
        pending = null;
        asyncLoad = null;
        Replace(scene);
    }

    void Replace(SceneEntry scene)
    {
        foreach (var obj in world.Objects.ToArray())
            if (obj.Exists && !obj.Kept && obj.Transform.Parent == null) world.Destroy(obj);
        Active = scene;
        Building = true;
        try
        {
            scene.Build(world);
        }
        finally
        {
            Building = false;
        }
        world.Log.Info($"scene {scene.BuildIndex} '{scene.Name}' loaded");
        world.BringSceneToLife();
        Loaded?.Invoke(scene);
    }
}
