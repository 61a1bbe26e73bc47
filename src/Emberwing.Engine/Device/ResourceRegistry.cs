namespace Emberwing.Engine;

/// <summary>Content loadable by path ("Prefabs/FloatingDamage 1", "Sprites/…"); folders are path prefixes.</summary>
public sealed class ResourceRegistry
{
    readonly List<(string Path, object Value)> entries = [];

    /// <summary>Adds content under a path; registering a path again replaces it in place.</summary>
    public void Register(string path, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(value);
        var i = entries.FindIndex(e => e.Path == path);
        if (i >= 0) entries[i] = (path, value);
        else entries.Add((path, value));
    }

    /// <summary>The content at this path, or null when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class
    {
        foreach (var (p, value) in entries)
            if (p == path) return value as T;
        return null;
    }

    /// <summary>Everything of this type in the folder and below it, in registration order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        var found = new List<T>();
        foreach (var (p, value) in entries)
            if (p.StartsWith(prefix, StringComparison.Ordinal) && value is T t) found.Add(t);
        return found;
    }
}
