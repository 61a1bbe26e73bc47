namespace Emberwing.Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order: <see cref="OnCreated"/> (the first time its
/// object is active), <see cref="OnEnabled"/>, <see cref="OnStarted"/> (before its first frame; right away for a
/// run-time copy), then each frame <see cref="OnFrame"/>, <see cref="OnAfterFrame"/> and
/// <see cref="OnImmediatePass"/>; trigger hooks during physics; <see cref="OnDisabled"/> when it or its object
/// stops being active; <see cref="OnRemoved"/> last.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public string Name => Object.Name;
    public string Tag => Object.Tag;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }
    internal bool Removed { get; set; }

    /// <summary>Enabled and on an active object: its per-frame hooks run.</summary>
    public bool IsActive => enabled && !Removed && owner != null && owner.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.ComponentEnabledChanged(this);
        }
    }

    internal bool IsActiveObject() => owner != null && !Removed && owner.Exists && owner.ActiveInHierarchy;

    internal void Attach(SceneObject obj)
    {
        if (owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'");
        owner = obj;
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnImmediatePass() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnRemoved() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerLeave(Collider other) { }

    /// <summary>Called on the copy after a hierarchy copy, for state that a field-by-field copy cannot carry.</summary>
    protected internal virtual void OnCopied(Component source, CopyMap map) { }

    // Conveniences that read like the operations they are.
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => World.Scheduler.Start(this, name, body);
    public void StopRoutine(string name) => World.Scheduler.Stop(this, name);
    public void StopAllRoutines() => World.Scheduler.StopAll(this);
    public void CallLater(string operation, float seconds) => World.Scheduler.CallLater(this, operation, seconds);
    public void CancelCall(string operation) => World.Scheduler.CancelCalls(this, operation);
    public bool IsCallPending(string operation) => World.Scheduler.IsCallPending(this, operation);

    public T? Get<T>() where T : class => Object.Get<T>();
}
