/*
 * Checks how PrefStore keeps whole-number values in a JSON file between runs, and what it does
 * when that file is damaged, unreadable or cannot be written. xUnit creates a new instance for
 * each test, so each one works in its own temporary folder, which Dispose deletes. A second store
 * opened on the same folder plays the part of the next run: what it reads has come from disk and
 * not from the first store's memory.
 */
using System.Text;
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
        // Differs from "gems" only in case, so both values survive only if keys are
        // case-sensitive.
        first.Write("Gems", -5);
        first.WriteBack();

        var second = PrefStore.Open(dir, log);
        // A key that was never written reads as 0.
        Assert.Equal((120, 2, -5, 0), (second.Read("gems"), second.Read("cuurentEnvironment"), second.Read("Gems"), second.Read("absent")));
        // Writing goes through a temporary file beside the real one, and none may be left behind
        // after success.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_frame_in_which_a_value_changed_writes_the_file_by_its_end()
    {
        var store = PrefStore.Open(dir, new Log());
        var world = new World(new WorldOptions { Store = store, Scenes = new SceneRegistry().Add("s", _ => { }) });
        var host = new HeadlessHost(world).Start(0);
        store.Write("score", 40);
        // Write changes memory only; the file appears when the frame writes the changed values
        // back.
        Assert.False(File.Exists(PrefsPath));
        host.Frame();
        Assert.Equal(40, PrefStore.Open(dir, new Log()).Read("score"));
    }

    sealed class Payer : Component
    {
        /// <summary>
        /// Builds on its own earlier write, so the value is 50, 100 and 150 over three frames.
        /// </summary>
        protected internal override void OnFrame() => World.Store.Write("gems", World.Store.Read("gems") + 50);
    }

    /// <summary>At every drawing, the gems in memory and on disk.</summary>
    sealed class DiskAtDrawing(string dir) : IFrameRenderer
    {
        public readonly List<(int InMemory, int OnDisk)> Frames = [];
        /// <summary>
        /// Opening a separate store here gives what would survive if the process died at the moment
        /// of drawing.
        /// </summary>
        public void Draw(World world) => Frames.Add((world.Store.Read("gems"), PrefStore.Open(dir, new Log()).Read("gems")));
    }

    [Fact]
    public void A_frame_is_drawn_only_once_the_values_it_shows_are_on_disk()
    {
        var store = PrefStore.Open(dir, new Log());
        var world = new World(new WorldOptions { Store = store, Scenes = new SceneRegistry().Add("s", w => w.Create("payer").Add<Payer>()) });
        var disk = new DiskAtDrawing(dir);
        world.Services.Renderer = disk;
        // Exactly three drawings are expected, so starting the host must not draw by itself.
        new HeadlessHost(world).Start(0).Frames(3);

        Assert.Equal([(50, 50), (100, 100), (150, 150)], disk.Frames);
    }

    /// <summary>
    /// The number is how many values are kept. A string, 1.5 and 99999999999, which exceeds the
    /// 32-bit limit of 2147483647, are dropped while their neighbours stay. Text cut off inside a
    /// key keeps the two complete pairs before the cut, and an array or an empty file yields
    /// nothing.
    /// </summary>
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
        // The set-aside copy must hold the full damaged text, including what the store could not
        // keep.
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains("set aside", warning.Text);
        // Already on disk when the store opens: a kill right after this keeps the values, not an empty store.
        Assert.Equal(kept, PrefStore.Open(dir, new Log()).Values.Count);
    }

    [Fact]
    public void Until_the_kept_values_replace_it_the_damaged_file_stays_and_recovers_again()
    {
        // As if the game died after setting the damaged file aside and before writing what it kept.
        File.WriteAllText(PrefsPath, "{\"gems\": 50, \"init\": 1, \"sou");
        // A copy and not a move, so the damaged text sits under both names, as it does between the
        // two steps of a recovery.
        File.Copy(PrefsPath, PrefsPath + ".broken-20261224-000000");

        Assert.Equal(50, PrefStore.Open(dir, new Log()).Read("gems"));
        // The second recovery adds its own copy under a new name and does not overwrite the
        // earlier one.
        Assert.Equal(2, Directory.GetFiles(dir, "prefs.json.broken-*").Length);
        Assert.Equal(50, PrefStore.Open(dir, new Log()).Read("gems"));
    }

    [Theory]
    [InlineData("utf-8 with a byte-order mark", 2, false)]
    [InlineData("utf-16", 0, true)]
    public void A_leading_byte_order_mark_is_read_as_utf8_and_other_encodings_are_damage(string encoding, int kept, bool setAside)
    {
        var json = "{\"gems\": 50, \"init\": 1}";
        // Only the label "utf-16" is compared; any other label takes the UTF-8 branch. Both
        // branches put the encoding's byte-order mark before the same JSON.
        File.WriteAllBytes(PrefsPath, encoding == "utf-16" ? [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(json)] : [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(json)]);

        var store = PrefStore.Open(dir, new Log());

        Assert.Equal(kept, store.Values.Count);
        Assert.Equal(setAside, Directory.GetFiles(dir, "prefs.json.broken-*").Length == 1);
    }

    [Fact]
    public void A_store_file_that_cannot_be_read_is_left_untouched_and_the_store_does_not_open()
    {
        // A folder in its place: unreadable even for root, who can read any file whatever its mode.
        Directory.CreateDirectory(PrefsPath);

        var error = Assert.Throws<StoreFileException>(() => PrefStore.Open(dir, new Log()));

        Assert.Contains(PrefsPath, error.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(PrefsPath));
        // The folder is still the only entry, so the failed open created neither a set-aside copy
        // nor a temporary file.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void Writes_that_keep_failing_are_logged_once_and_the_first_that_succeeds_says_so()
    {
        var log = new Log();
        var store = PrefStore.Open(dir, log);
        // On Linux this device can be opened but fails every write for lack of space. Linking the
        // temporary name to it makes each write-back fail without touching the folder's
        // permissions.
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");

        for (var frame = 0; frame < 1000; frame++)
        {
            store.Write("score", frame);
            store.WriteBack();
        }
        store.Flush();

        // Failed writes leave the values in memory and marked as unsaved, which is what lets a
        // later flush succeed.
        Assert.True(store.Unsaved);
        Assert.Single(log.Recent, l => l.Level == LogLevel.Error);
        // Deletes the link and not the device, so the next flush can create an ordinary temporary
        // file.
        File.Delete(PrefsPath + ".tmp");
        store.Flush();
        Assert.False(store.Unsaved);
        // The loop ends at frame 999, so the last value is the one saved although none of the
        // earlier ones reached the disk.
        Assert.Equal(999, PrefStore.Open(dir, new Log()).Read("score"));
        Assert.Contains(log.Recent, l => l.Text == "prefs.json is written again");
    }

    [Fact]
    public void A_rewritten_file_keeps_the_mode_the_player_gave_it()
    {
        // Unix file modes are not supported on Windows, so the test passes there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(PrefsPath, "{\"gems\": 7}");
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.SetUnixFileMode(PrefsPath, Private);

        var store = PrefStore.Open(dir, new Log());
        store.Write("gems", 8);
        store.Flush();

        // A newly created file gets default permissions, so a rewrite through a temporary file has
        // to carry the owner-only mode over.
        Assert.Equal(Private, File.GetUnixFileMode(PrefsPath));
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
