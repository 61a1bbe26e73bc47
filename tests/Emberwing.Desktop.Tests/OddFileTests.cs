using Emberwing.App;
using Emberwing.Engine;

namespace Emberwing.Desktop.Tests;

/// <summary>Every file the game reads is a regular file of bounded size: anything else is refused in one line, at once.</summary>
public class OddFileTests
{
    const string Replay = "run.replay";

    static readonly Dictionary<string, string> Said = new()
    {
        ["a named pipe"] = "it is a named pipe, not a regular file",
        ["/dev/zero"] = "it is a device, not a regular file",
        ["/dev/urandom"] = "it is a device, not a regular file",
        ["a folder"] = "it is a folder, not a file",
        ["huge"] = "it is larger than the",
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in (string[])[PrefStore.FileName, SettingsFile.FileName, WindowFile.FileName, Replay])
            foreach (var kind in Said.Keys) cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_file_that_is_no_small_regular_file_is_refused_in_one_line_without_waiting(string file, string kind)
    {
        using var data = new TempFolder();
        var path = data.File(file);
        _ = kind switch
        {
            "a named pipe" => OddFiles.Fifo(path),
            "a folder" => Directory.CreateDirectory(path).FullName,
            "huge" => OddFiles.Huge(path, 64L << 20),
            _ => OddFiles.Device(path, kind),
        };

        // The wait is a guard against a hang, not a measure of speed.
        var said = await Task.Run(() => Read(file, data.Path)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Contains(Said[kind], said, StringComparison.Ordinal);
    }

    /// <summary>The one line its reader said.</summary>
    static string Read(string file, string folder)
    {
        var log = new Log();
        switch (file)
        {
            case PrefStore.FileName:
                return Prefs(folder, log);
            case SettingsFile.FileName:
                _ = new World(new WorldOptions { DataDir = folder, Log = log });
                break;
            case WindowFile.FileName:
                Assert.Null(WindowFile.Read(folder, log));
                break;
            default:
                return Assert.Throws<UnfitFileException>(() => ReplayScript.Load(Path.Combine(folder, file))).Message;
        }
        return Assert.Single(log.Recent).Text;
    }

    /// <summary>A folder cannot be read and stops the game; anything else is set aside unread and the store starts afresh.</summary>
    static string Prefs(string folder, Log log)
    {
        PrefStore store;
        try
        {
            store = PrefStore.Open(folder, log);
        }
        catch (StoreFileException e)
        {
            return e.Message;
        }
        Assert.Empty(store.Values);
        Assert.Single(Directory.GetFileSystemEntries(folder, PrefStore.FileName + ".broken-*"));
        Assert.Equal(FileKind.Regular, FileStatus.Of(Path.Combine(folder, PrefStore.FileName))?.Kind);
        return Assert.Single(log.Recent).Text;
    }
}
