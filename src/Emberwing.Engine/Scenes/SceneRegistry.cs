namespace Emberwing.Engine;

/// <summary>The build list: scenes by build index and by name, each built by code.</summary>
public sealed class SceneRegistry
{
    readonly List<SceneEntry> entries = [];

    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>Adds a scene at the next build index.</summary>
    public SceneRegistry Add(string name, Action<World> build)
    {
        if (Find(name) != null) throw new ArgumentException($"scene '{name}' is registered twice", nameof(name));
        entries.Add(new SceneEntry(entries.Count, name, build));
        return this;
    }

    public SceneEntry? Find(int buildIndex) => buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null;

    public SceneEntry? Find(string name) => entries.Find(e => e.Name == name);

    /// <summary>A build index ("2") or a name ("village").</summary>
    public SceneEntry? Resolve(string indexOrName) =>
        int.TryParse(indexOrName, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)
            ? Find(index) : Find(indexOrName);
}

public sealed record SceneEntry(int BuildIndex, string Name, Action<World> Build);
