using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public sealed class StoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("emberwing-store-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string PrefsPath => Path.Combine(dir, PrefStore.FileName);

    [Fact]
    public void Values_written_in_one_run_are_read_in_the_next()
    {
        var log = new Log();
        var first = PrefStore.Open(dir, log);
        first.Write("gems", 120);
        first.Write("cuurentEnvironment", 2);
        first.Write("Gems", -5);
        first.WriteBack();

        var second = PrefStore.Open(dir, log);
        Assert.Equal((120, 2, -5, 0), (second.Read("gems"), second.Read("cuurentEnvironment"), second.Read("Gems"), second.Read("absent")));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_frame_in_which_a_value_changed_writes_the_file_by_its_end()
    {
        var store = PrefStore.Open(dir, new Log());
        var world = new World(new WorldOptions { Store = store, Scenes = new SceneRegistry().Add("s", _ => { }) });
        var host = new HeadlessHost(world).Start(0);
        store.Write("score", 40);
        Assert.False(File.Exists(PrefsPath));
        host.Frame();
        Assert.Equal(40, PrefStore.Open(dir, new Log()).Read("score"));
    }

    [Theory]
    [InlineData("not json at all", 0)]
    [InlineData("[1, 2, 3]", 0)]
    [InlineData("{\"gems\": 50, \"name\": \"dragon\", \"init\": 1}", 2)]
    [InlineData("{\"gems\": 50, \"big\": 99999999999, \"init\": 1}", 2)]
    [InlineData("{\"gems\": 50, \"half\": 1.5}", 1)]
    [InlineData("{\"gems\": 50, \"init\": 1, \"sou", 2)]
    [InlineData("", 0)]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_readable_values_are_kept(string content, int kept)
    {
        File.WriteAllText(PrefsPath, content);
        var log = new Log();

        var store = PrefStore.Open(dir, log);

        Assert.Equal(kept, store.Values.Count);
        if (kept > 0) Assert.Equal(50, store.Read("gems"));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.broken-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains("moved aside", warning.Text);

        store.Flush();
        Assert.Equal(kept, PrefStore.Open(dir, new Log()).Values.Count);
    }

    [Fact]
    public void A_good_file_is_left_where_it_is()
    {
        File.WriteAllText(PrefsPath, "{\"gems\": 7}");
        var log = new Log();
        Assert.Equal(7, PrefStore.Open(dir, log).Read("gems"));
        Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
        Assert.DoesNotContain(log.Recent, l => l.Level >= LogLevel.Warning);
    }
}
