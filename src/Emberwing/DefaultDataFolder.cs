namespace Emberwing.App;

public enum HostSystem { Linux, Windows, MacOS }

/// <summary>
/// The data folder when no --data-dir names one: the system's own place for a user's files. Never a relative
/// path: with no usable home folder there is none, and the player is told to name one.
/// </summary>
public static class DefaultDataFolder
{
    /// <summary>What the choice depends on, so that each system's rule can be tried on any system.</summary>
    public sealed record Host(
        HostSystem System, Func<string, string?> Environment, string? AccountHome, string? LocalAppData, Func<string, bool> FolderExists)
    {
        public static Host Current { get; } = new(
            OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux,
            global::System.Environment.GetEnvironmentVariable,
            global::System.Environment.GetFolderPath(global::System.Environment.SpecialFolder.UserProfile),
            global::System.Environment.GetFolderPath(global::System.Environment.SpecialFolder.LocalApplicationData),
            Directory.Exists);
    }

    /// <summary>The folder; null when there is none, and <paramref name="problem"/> says why in words.</summary>
    public static string? Find(Host host, out string? problem)
    {
        problem = null;
        if (host.System == HostSystem.Windows)
        {
            if (!string.IsNullOrEmpty(host.LocalAppData)) return Path.Combine(host.LocalAppData, "Emberwing");
            problem = "Windows names no local application data folder for this user; name a folder with --data-dir";
            return null;
        }
        if (host.System == HostSystem.Linux && Xdg(host) is { } xdg) return Path.Combine(xdg, "emberwing");
        if (Home(host, out problem) is not { } home) return null;
        return host.System == HostSystem.MacOS
            ? Path.Combine(home, "Library", "Application Support", "Emberwing")
            : Path.Combine(home, ".local", "share", "emberwing");
    }

    /// <summary>Where earlier builds kept the files on Windows and macOS: the Linux place, carried over. Null on Linux.</summary>
    public static string? Former(Host host)
    {
        if (host.System == HostSystem.Linux) return null;
        var root = Xdg(host) ?? (string.IsNullOrEmpty(host.AccountHome) ? null : Path.Combine(host.AccountHome, ".local", "share"));
        return root == null ? null : Path.Combine(root, "emberwing");
    }

    static string? Xdg(Host host) => host.Environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg) ? xdg : null;

    /// <summary>HOME when it names a folder, else the account's own home when HOME is not set at all.</summary>
    static string? Home(Host host, out string? problem)
    {
        problem = null;
        var home = host.Environment("HOME");
        if (string.IsNullOrEmpty(home)) home = host.AccountHome;
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && host.FolderExists(home)) return home;
        var why = string.IsNullOrEmpty(home) ? "HOME is not set"
            : Path.IsPathRooted(home) ? $"the home folder {home} does not exist" : $"HOME is {home}, not a full path";
        problem = $"there is no home folder to keep your progress in ({why}); name a folder with --data-dir";
        return null;
    }
}
