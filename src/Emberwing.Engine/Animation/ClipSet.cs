namespace Emberwing.Engine;

/// <summary>Which clips a cross-fade fades out.</summary>
public enum FadeScope
{
    AllClips,
    SameLayer,
}

/// <summary>
/// Plays named clips on the children of its object. Once per frame, after physics and on scaled time, the
/// playing clips advance and their blend is written to the children they key; children no clip keys are left
/// alone. A name the set does not hold is reported once in the log and otherwise ignored.
/// </summary>
public sealed class ClipSet : Component
{
    List<ClipState> states = [];
    Dictionary<string, ClipState> byName = [];
    Dictionary<string, ClipBinding?> bindings = [];
    List<ClipBinding> bound = [];
    HashSet<string> reported = [];
    bool unbound;

    /// <summary>The state of a clip, or null when the set has no clip of that name.</summary>
    public ClipState? this[string name] => Find(name);

    protected internal override void OnEnabled() => World.Services.Animation.Add(this);

    protected internal override void OnDisabled() => World.Services.Animation.Remove(this);

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        var original = (ClipSet)source;
        states = [];
        byName = [];
        foreach (var s in original.states)
        {
            var copy = s.CopyOf();
            states.Add(copy);
            byName[copy.Name] = copy;
        }
        bindings = [];
        bound = [];
        foreach (var (path, binding) in original.bindings)
        {
            var copy = binding?.CopyFor(map.Remap(binding.Target));
            bindings[path] = copy;
            if (copy != null) bound.Add(copy);
        }
        reported = [.. original.reported];
        unbound = states.Count > 0;
    }

    /// <summary>Adds a clip, stopped, on layer 0 with the clip's own mode.</summary>
    public ClipState Add(Clip clip)
    {
        if (byName.ContainsKey(clip.Name))
            throw new ArgumentException($"the clip set on '{Name}' already has a clip '{clip.Name}'", nameof(clip));
        var state = new ClipState(clip);
        states.Add(state);
        byName[clip.Name] = state;
        unbound = true;
        return state;
    }

    public bool IsPlaying(string name) => Find(name)?.Playing ?? false;

    /// <summary>Seconds; 0 for a clip the set does not hold.</summary>
    public float Length(string name) => Find(name)?.Length ?? 0;

    /// <summary>Plays the clip at full weight and stops the other clips of its layer; a clip already playing goes on where it is.</summary>
    public void Play(string name)
    {
        var state = Find(name);
        if (state == null) return;
        foreach (var other in states)
            if (other != state && other.Layer == state.Layer) other.Stop();
        state.Start(1);
    }

    /// <summary>Fades the clip in, and the other clips (all of them or those of its layer) out, over the time.</summary>
    public void CrossFade(string name, float seconds, FadeScope scope)
    {
        var state = Find(name);
        if (state == null) return;
        foreach (var other in states)
            if (other != state && other.Playing && (scope == FadeScope.AllClips || other.Layer == state.Layer))
                other.FadeTo(0, seconds);
        if (!state.Playing) state.Start(0);
        state.FadeTo(1, seconds);
    }

    /// <summary>Stops the clip and rewinds it; its children return to rest unless other clips key them.</summary>
    public void Stop(string name) => Find(name)?.Stop();

    internal void Step(float dt)
    {
        if (unbound) Bind();
        foreach (var s in states) s.Advance(dt);
        SortByLayer();
        foreach (var b in bound) b.BeginFrame();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Playing && state.Weight > 0) Sample(state);
            if (i == states.Count - 1 || states[i + 1].Layer != state.Layer)
                foreach (var b in bound) b.EndLayer();
        }
        foreach (var b in bound) b.Write();
    }

    static void Sample(ClipState state)
    {
        var targets = state.Clip.Targets;
        for (var i = 0; i < targets.Length; i++)
            state.Bindings![i]?.Add(targets[i].Sample(state.Time), targets[i].Channels, state.Weight);
    }

    ClipState? Find(string name)
    {
        if (byName.TryGetValue(name, out var state)) return state;
        if (reported.Add(name)) World.Log.Warn($"the clip set on '{Name}' has no clip '{name}'");
        return null;
    }

    /// <summary>Finds the children the clips name, keeping the pose each has now as its rest pose.</summary>
    void Bind()
    {
        unbound = false;
        foreach (var state in states)
        {
            var targets = state.Clip.Targets;
            state.Bindings ??= new ClipBinding?[targets.Length];
            for (var i = 0; i < targets.Length; i++)
            {
                var path = targets[i].Path;
                if (!bindings.TryGetValue(path, out var binding))
                {
                    var child = Resolve(path);
                    if (child == null) World.Log.Warn($"the clip set on '{Name}' has no child '{path}' for clip '{state.Name}'");
                    binding = child == null ? null : new ClipBinding(child);
                    bindings[path] = binding;
                    if (binding != null) bound.Add(binding);
                }
                state.Bindings[i] = binding;
            }
        }
    }

    Transform? Resolve(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name);
            if (t == null) return null;
        }
        return t;
    }

    /// <summary>Keeps the states in layer order, lowest first, and in the order they were added within a layer.</summary>
    void SortByLayer()
    {
        for (var i = 1; i < states.Count; i++)
        {
            var s = states[i];
            var j = i - 1;
            while (j >= 0 && states[j].Layer > s.Layer) { states[j + 1] = states[j]; j--; }
            states[j + 1] = s;
        }
    }
}
