namespace Emberwing.App;

/// <summary>The data folder must exist, or be made, and take files before anything is written into it.</summary>
static class DataFolder
{
    /// <summary>Null when the folder is ready; else what is wrong with it, in words.</summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            // Only a real write proves the folder takes files: permissions, read-only disks and quotas all say no here.
            using var probe = new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"),
                FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "this user may not write in it";
        }
        catch (IOException e)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
