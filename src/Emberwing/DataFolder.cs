using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>The data folder must exist, or be made, and take files before anything is written into it.</summary>
public static class DataFolder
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

    /// <summary>
    /// The first time, the files of the folder earlier builds used move to the new one, so no progress stays behind.
    /// Returns the folder to use; <paramref name="note"/> says for the log what happened.
    /// </summary>
    public static string Adopt(string? former, string folder, out string? note)
    {
        note = null;
        if (former == null || Directory.Exists(folder) || !File.Exists(Path.Combine(former, PrefStore.FileName))) return folder;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            Directory.Move(former, folder);
            note = $"moved the game's files from {former} to {folder}";
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note = $"could not move the game's files from {former} to {folder} ({e.Message.TrimEnd('.')}); they stay where they are";
            return former;
        }
    }
}
