/*
 * Checks how a world's analytics recorder keeps design events: as JSON lines in analytics.jsonl
 * when the world has a data folder, and in memory when it has none or the file can't be written.
 * The tests reach the recorder through AnalyticsRecorder.For, and repeated calls for one world
 * must lead to the same events. xUnit creates a new instance for each test, so each gets its own
 * dataDir, which Dispose removes afterwards.
 */
using System.Globalization;
using System.Text.Json;
using Emberwing.Engine;
using Emberwing.Sdk.Analytics;

namespace Emberwing.Game.Tests.Analytics;

public sealed class AnalyticsRecorderTests : IDisposable
{
    /// <summary>
    /// Builds the path without creating the folder, so the JSON line test also needs the recording
    /// side to create it.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "emberwing-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, as it is after the test that sets no
        // DataDir.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void Each_design_event_is_one_json_line_with_its_time_and_text()
    {
        var world = new World(new WorldOptions { DataDir = dataDir });
        var before = DateTime.UtcNow.AddSeconds(-1);
        AnalyticsRecorder.For(world).RecordDesignEvent("Event_LevelFailed Ground 1.1");
        AnalyticsRecorder.For(world).RecordDesignEvent("quote \" and <tag>");

        var lines = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        // The raw text is compared because parsing would hide the space after the colon and would
        // accept other spacings.
        Assert.StartsWith("{\"time\": \"", lines[0], StringComparison.Ordinal);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(["time", "event"], first.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Event_LevelFailed Ground 1.1", first.RootElement.GetProperty("event").GetString());
        var time = DateTime.Parse(first.RootElement.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        Assert.InRange(time, before, DateTime.UtcNow.AddSeconds(1));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("quote \" and <tag>", second.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Without_a_data_folder_events_stay_in_memory()
    {
        var world = new World();
        var recorder = AnalyticsRecorder.For(world);
        recorder.RecordDesignEvent("Event_LevelCompleted Flying 3.5");

        Assert.Null(recorder.FilePath);
        Assert.Equal(["Event_LevelCompleted Flying 3.5"], recorder.Events.Select(e => e.Text));
        Assert.Empty(AnalyticsRecorder.For(new World()).Events);
    }

    [Fact]
    public void An_unwritable_file_is_reported_and_the_event_kept_in_memory()
    {
        // A folder that already has the file's name makes opening the file fail without changing
        // permissions.
        Directory.CreateDirectory(Path.Combine(dataDir, "analytics.jsonl"));
        var world = new World(new WorldOptions { DataDir = dataDir });
        AnalyticsRecorder.For(world).RecordDesignEvent("Event_LevelFailed Ground 1.1");

        Assert.Single(AnalyticsRecorder.For(world).Events);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("analytics.jsonl", StringComparison.Ordinal));
    }
}
