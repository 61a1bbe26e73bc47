/*
 * Holds an object's components and works out whether it is active, from its own flag and its
 * parent's state. SetActive and a change of parent both lead to RefreshActivity, which stores the
 * result, tells the world and passes the change down the tree. The world also hears of each new
 * object and each added component. Component searches start at the object itself and can go on
 * down through its children.
 */
namespace Emberwing.Engine;

/// <summary>A thing in a scene: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    public SceneObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Register(this);
        // Comes after registering, since joining an inactive parent reports a deactivation to the
        // world at once. Local values are kept, so the new object sits at the parent's origin.
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the object has been removed from the world.</summary>
    public bool Exists { get; internal set; } = true;
    /// <summary>Kept across scene loads.</summary>
    public bool Kept { get; internal set; }
    internal bool RemovalPending { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        // Goes first because it throws for a component that already has an owner, before the list
        // or the world has changed.
        component.Attach(this);
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children) child.Object.GetAllInChildren(into);
    }

    public override string ToString() => Name;

    internal void ParentChanged() => RefreshActivity();

    void RefreshActivity()
    {
        if (!Exists) return;
        var now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        // An unchanged result ends the walk, as nothing below depends on anything else that
        // changed. Switching off a parent whose child is already off by its own flag reaches that
        // child, finds false both times and leaves its subtree alone.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now) World.ObjectActivated(this);
        else World.ObjectDeactivated(this);
        foreach (var child in Transform.Children) child.Object.RefreshActivity();
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);
}
