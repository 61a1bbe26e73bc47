namespace Emberwing.Engine;

/// <summary>
/// Everything that runs: the scene objects, the clock, routines, scenes, the store and the services. One call of
/// <see cref="Frame"/> is one frame: input, overlays' real time, posted actions, per-frame steps, due routines and calls, physics, clip animation, after-frame steps,
/// the immediate-mode pass, the store's write-back, drawing, then deferred work (removals, scene loads, store write-back again).
/// </summary>
public sealed class World
{
    readonly List<SceneObject> objects = [];
    readonly List<Component> components = [];
    // Apart as well: the main camera is looked up many times a frame, by every bar and marker.
    readonly List<Camera> cameras = [];
    readonly List<Component> toStart = [];
    readonly List<(SceneObject Target, double DueAt)> timedRemovals = [];
    readonly List<SceneObject> removals = [];
    int bringToLifeDepth;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Store = options.Store ?? PrefStore.InMemory();
        Seed = options.Seed;
        Random = new Random(options.Seed);
        DataDir = options.DataDir;
        Cache = new BuildCache(DataDir, Log);
        Settings = SettingsFile.Read(DataDir, Log);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this, options.Scenes ?? new SceneRegistry());
        Services = options.Services ?? new Services();
        Services.Attach(this);
    }

    /// <summary>Where the game's files live; null when nothing is kept on disk.</summary>
    public string? DataDir { get; }
    /// <summary>What is made in code and kept between runs, in the data folder.</summary>
    public BuildCache Cache { get; }
    /// <summary>settings.json of the data folder, read when the world is made.</summary>
    public SettingsFile Settings { get; }
    public GameTime Time { get; } = new();
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public PrefStore Store { get; }
    public Log Log { get; }
    /// <summary>The seed of <see cref="Random"/>, for services that need random choices of their own.</summary>
    public int Seed { get; }
    public Random Random { get; }
    public Services Services { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>Asked to end, from any thread: the host stops after this frame.</summary>
    public bool QuitRequested => quitRequested;
    volatile bool quitRequested;

    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<Component> AllComponents => components;
    internal IReadOnlyList<Camera> Cameras => cameras;

    public SceneObject Create(string name, Transform? parent = null) => new(this, name, parent);

    public void Quit() => quitRequested = true;

    /// <summary>One whole frame of <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Time.Advance(realSeconds, Services.Overlays.IsModal);
        Services.BeginFrame();
        Dispatcher.RunPending();
        StartPending();
        RunHook(static c => c.OnFrame());
        Scheduler.RunDue();
        Services.Physics.Step(Time.Delta);
        Services.Animation.Step(Time.Delta);
        RunHook(static c => c.OnAfterFrame());
        Services.BeginImmediatePass();
        RunHook(static c => { c.World.Services.Gui.BeginComponent(); c.OnImmediatePass(); });
        // What a frame shows is on disk before the frame is presented: a payment on screen is a payment saved.
        Store.WriteBack();
        Services.Draw();
        DeferredWork();
    }

    // ---- finding ----

    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public void FindAllByTag(string tag, List<SceneObject> into)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.Tag == tag) into.Add(o);
    }

    /// <summary>The first enabled component of this type on an active object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsActive) return t;
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsActive) into.Add(t);
    }

    // ---- keeping, copying, removing ----

    /// <summary>Keeps a root object and its hierarchy across scene loads.</summary>
    public void Keep(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        MarkKept(obj, true);
    }

    /// <summary>Copies a hierarchy with its components; the copy's components start at once.</summary>
    public SceneObject Copy(SceneObject template, Transform? parent = null) => Copier.Copy(this, template, parent);

    public SceneObject Copy(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Copier.Copy(this, template, parent, start: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        BringToLife(copy, start: true);
        return copy;
    }

    /// <summary>Removes the object and its hierarchy at the end of this frame.</summary>
    public void Remove(SceneObject obj)
    {
        if (!obj.Exists || obj.RemovalPending) return;
        obj.RemovalPending = true;
        removals.Add(obj);
    }

    /// <summary>Removes the object after <paramref name="seconds"/> of scaled time.</summary>
    public void Remove(SceneObject obj, float seconds) => timedRemovals.Add((obj, Time.Now + seconds));

    // ---- life cycle plumbing ----

    internal void Register(SceneObject obj) => objects.Add(obj);

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        if (c is Camera camera) cameras.Add(camera);
        c.Live = true;
        if (bringToLifeDepth == 0 && c.Object.ActiveInHierarchy && !Scenes.Building) Wake(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Object.ActiveInHierarchy || !c.Created || c.Removed) return;
        if (c.Enabled) { c.OnEnabled(); QueueStart(c); }
        else c.OnDisabled();
    }

    internal void ObjectActivated(SceneObject obj)
    {
        if (bringToLifeDepth > 0 || Scenes.Building) return;
        foreach (var c in obj.Components) Wake(c);
    }

    internal void ObjectDeactivated(SceneObject obj)
    {
        Scheduler.EndRoutines(obj);
        Services.ObjectDeactivated(obj);
        foreach (var c in obj.Components)
            if (c.Created && c.Enabled && !c.Removed) c.OnDisabled();
    }

    /// <summary>Runs created and enabled hooks for a new hierarchy; optionally starts it at once.</summary>
    internal void BringToLife(SceneObject root, bool start)
    {
        var list = new List<Component>();
        root.GetAllInChildren(list);
        foreach (var c in list)
            if (c.Object.ActiveInHierarchy) Wake(c);
        if (!start) return;
        foreach (var c in list)
        {
            if (c.Started || !c.IsActive) continue;
            c.Started = true;
            c.OnStarted();
        }
    }

    internal void BringSceneToLife()
    {
        var snapshot = components.ToArray();
        foreach (var c in snapshot)
            if (!c.Created && c.Object.ActiveInHierarchy) Wake(c);
    }

    internal void BeginQuietBuild() => bringToLifeDepth++;
    internal void EndQuietBuild() => bringToLifeDepth--;

    void Wake(Component c)
    {
        if (c.Removed) return;
        if (!c.Created)
        {
            c.Created = true;
            c.OnCreated();
            if (c.Removed || !c.Object.ActiveInHierarchy) return;
        }
        if (c.Enabled) { c.OnEnabled(); QueueStart(c); }
    }

    void QueueStart(Component c)
    {
        if (!c.Started && !toStart.Contains(c)) toStart.Add(c);
    }

    void StartPending()
    {
        for (var i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.Started || !c.IsActive) continue;
            c.Started = true;
            c.OnStarted();
        }
        toStart.RemoveAll(static c => c.Started || c.Removed);
    }

    void RunHook(Action<Component> hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActive) hook(c);
        }
    }

    void DeferredWork()
    {
        for (var i = timedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, dueAt) = timedRemovals[i];
            if (!target.Exists) timedRemovals.RemoveAt(i);
            else if (Time.Now + 1e-6 >= dueAt) { timedRemovals.RemoveAt(i); Remove(target); }
        }
        while (removals.Count > 0)
        {
            var batch = removals.ToArray();
            removals.Clear();
            foreach (var obj in batch) Destroy(obj);
        }
        Scenes.ApplyPendingLoad();
        Store.WriteBack();
    }

    /// <summary>Takes an object and its hierarchy out of the world now.</summary>
    internal void Destroy(SceneObject obj)
    {
        if (!obj.Exists) return;
        foreach (var child in obj.Transform.Children.ToArray()) Destroy(child.Object);
        var wasActive = obj.ActiveInHierarchy;
        foreach (var c in obj.Components)
        {
            if (c.Removed) continue;
            if (wasActive && c.Created && c.Enabled) c.OnDisabled();
            c.Removed = true;
            if (c.Created) c.OnRemoved();
            Scheduler.Drop(c);
        }
        Services.ObjectRemoved(obj);
        obj.Exists = false;
        obj.Transform.SetParent(null, keepWorld: false);
        objects.Remove(obj);
        components.RemoveAll(c => c.Object == obj);
        cameras.RemoveAll(c => c.Object == obj);
    }

    void MarkKept(SceneObject obj, bool kept)
    {
        obj.Kept = kept;
        foreach (var child in obj.Transform.Children) MarkKept(child.Object, kept);
    }
}
