/*
 * Checks a cache that keeps generated samples on disk and makes them again whenever the stored
 * file cannot be used. Each step builds a new BuildCache over the same temporary folder, standing
 * for a new run of the program, and the makes counter tells whether the samples were read or made.
 * xUnit creates the class anew for each test, so the folder and the counter start fresh, and
 * Dispose removes the folder.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Core;

public sealed class BuildCacheTests : IDisposable
{
    static readonly float[] Made = [0.25f, -0.5f, 1, 0, 0.125f];

    readonly string folder = Directory.CreateTempSubdirectory("emberwing-cache-").FullName;
    readonly Log log = new();
    int makes;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    float[] Make()
    {
        makes++;
        return Made;
    }

    /// <summary>
    /// This method hides System.IO.File inside the class, which is why the calls to that type are
    /// written out in full.
    /// </summary>
    string File(string key = "tune") => Path.Combine(folder, BuildCache.FolderName, key + ".bin");

    [Fact]
    public void What_was_made_once_is_read_back_by_the_next_run_of_the_same_build()
    {
        Assert.Equal(Made, new BuildCache(folder, log, "build 1").Samples("tune", Make));
        Assert.Equal(Made, new BuildCache(folder, log, "build 1").Samples("tune", Make));

        Assert.Equal(1, makes);
    }

    /// <summary>
    /// The indexes reach into the parts of the file: byte 0 lies in the header, the sixth from the
    /// end in a sample, and the last in the checksum.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "cut short", path => System.IO.File.WriteAllBytes(path, System.IO.File.ReadAllBytes(path)[..^3]) },
        { "a sample changed", path => Flip(path, ^6) },
        { "the checksum changed", path => Flip(path, ^1) },
        { "the header changed", path => Flip(path, 0) },
        { "longer than it says", path => System.IO.File.AppendAllText(path, "junk") },
        { "empty", path => System.IO.File.WriteAllBytes(path, []) },
        { "a folder in its place", path => { System.IO.File.Delete(path); Directory.CreateDirectory(path); } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_never_used_and_is_made_anew(string damage, Action<string> spoil)
    {
        new BuildCache(folder, log, "build 1").Samples("tune", Make);
        spoil(File());

        var read = new BuildCache(folder, log, "build 1").Samples("tune", Make);

        Assert.Equal(Made, read);
        Assert.True(makes == 2, damage);
        // A third run must find the rewritten file and make nothing. A folder standing at the path
        // is left there, so nothing can be stored and this step is skipped.
        if (!Directory.Exists(File()))
        {
            new BuildCache(folder, log, "build 1").Samples("tune", Make);
            Assert.True(makes == 2, $"{damage}: not rewritten");
        }
    }

    [Fact]
    public void Another_build_or_another_key_in_the_file_makes_it_anew()
    {
        new BuildCache(folder, log, "build 1").Samples("tune", Make);
        new BuildCache(folder, log, "build 2").Samples("tune", Make);
        Directory.Move(Path.Combine(folder, BuildCache.FolderName), Path.Combine(folder, "old"));
        Directory.CreateDirectory(Path.Combine(folder, BuildCache.FolderName));
        // The copied file comes from build 2, the same build that reads it next, so only the key
        // stored inside it can give it away.
        System.IO.File.Copy(Path.Combine(folder, "old", "tune.bin"), File("song"));

        new BuildCache(folder, log, "build 2").Samples("song", Make);

        Assert.Equal(3, makes);
    }

    [Fact]
    public async Task A_pipe_in_its_place_is_not_opened()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(Path.Combine(folder, BuildCache.FolderName));
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", File())) mkfifo.WaitForExit();

        // Opening a pipe for reading blocks until someone writes to it. The separate task and the
        // time limit turn such a hang into a failed test.
        var read = await Task.Run(() => new BuildCache(folder, log, "build 1").Samples("tune", Make)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(Made, read);
    }

    [Fact]
    public void Without_a_data_folder_or_one_it_cannot_write_things_are_simply_made()
    {
        // A plain file where the data folder should be means that no cache folder can be created
        // under it.
        var file = Path.Combine(folder, "not a folder");
        System.IO.File.WriteAllText(file, "");

        Assert.Equal(Made, new BuildCache(null, log).Samples("tune", Make));
        Assert.Equal(Made, new BuildCache(file, log).Samples("tune", Make));
        Assert.Equal(Made, new BuildCache(file, log).Samples("tune", Make));
        Assert.Equal(3, makes);
    }

    static void Flip(string path, Index at)
    {
        var bytes = System.IO.File.ReadAllBytes(path);
        // Flipping one bit always changes the byte and keeps the file's length.
        bytes[at] ^= 0x40;
        System.IO.File.WriteAllBytes(path, bytes);
    }
}
