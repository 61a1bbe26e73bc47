using System.Runtime.CompilerServices;
using Emberwing.Engine;

namespace Emberwing.Sdk.Analytics;

/// <summary>
/// Our stand-in for the analytics SDK: design events are appended to analytics.jsonl in the data folder, or kept
/// in memory when there is none. Nothing is sent anywhere.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const string FileName = "analytics.jsonl";

    static readonly ConditionalWeakTable<World, AnalyticsRecorder> ByWorld = [];

    readonly World world;
    readonly List<DesignEvent> events = [];

    AnalyticsRecorder(World world) => this.world = world;

    /// <summary>The recorder of this world; every caller of one world shares it.</summary>
    public static AnalyticsRecorder For(World world) => ByWorld.GetValue(world, static w => new AnalyticsRecorder(w));

    public bool Initialized { get; private set; }
    /// <summary>Every event of this run, oldest first.</summary>
    public IReadOnlyList<DesignEvent> Events => events;
    public string? FilePath => world.DataDir == null ? null : Path.Combine(world.DataDir, FileName);

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        world.Log.Info($"analytics initialised: design events go to {FilePath ?? "memory"} only");
    }

    /// <summary>Records one design event; a level played without the menu first initialises on its first event.</summary>
    public void RecordDesignEvent(string text)
    {
        Initialize();
        var designEvent = new DesignEvent(DateTime.UtcNow, text);
        events.Add(designEvent);
        world.Log.Info($"design event \"{text}\"");
        if (FilePath is not { } path) return;
        try
        {
            Directory.CreateDirectory(world.DataDir!);
            File.AppendAllText(path, designEvent.ToJsonLine() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"could not write {path}: {e.Message}; the event \"{text}\" is kept in memory only");
        }
    }
}
