using System.Diagnostics;

namespace Emberwing.Desktop.Tests;

/// <summary>Files that are not plain files, made as a player's system would have them.</summary>
static class OddFiles
{
    public static string Fifo(string path) => Run("mkfifo", path);

    public static string HardLink(string target, string link)
    {
        Run("ln", target, link);
        return link;
    }

    public static string Device(string path, string device)
    {
        File.CreateSymbolicLink(path, device);
        return path;
    }

    /// <summary>Sparse: as large as asked without taking the disk.</summary>
    public static string Huge(string path, long bytes)
    {
        using (var file = File.OpenWrite(path)) file.SetLength(bytes);
        return path;
    }

    static string Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed");
        return args[^1];
    }
}
