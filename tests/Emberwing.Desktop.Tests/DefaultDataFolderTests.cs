/*
 * Checks which folder the game picks for its files when none is named, and how files move there
 * from the former place. Most tests feed DefaultDataFolder a made-up Host, built by the helper at
 * the end, so the rows for each system run on any machine. The last test instead lets
 * DataFolder.Adopt move real files inside a TempFolder.
 */
using Emberwing.App;

namespace Emberwing.Desktop.Tests;

public class DefaultDataFolderTests
{
    /// <summary>
    /// Host hands out this same value for Windows, so the expected path in the Windows row follows
    /// it.
    /// </summary>
    const string LocalAppData = @"C:\Users\ana\AppData\Local";

    // HOME, XDG_DATA_HOME and the account's home as the system reports it; "/home/ana" exists, nothing else does.
    [Theory]
    [InlineData(HostSystem.Linux, "/home/ana", null, "/home/ana", "/home/ana/.local/share/emberwing")]
    [InlineData(HostSystem.Linux, "/home/ana", "/data/ana", "/home/ana", "/data/ana/emberwing")]
    [InlineData(HostSystem.Linux, "/home/ana", "relative/data", "/home/ana", "/home/ana/.local/share/emberwing")]
    [InlineData(HostSystem.Linux, null, null, "/home/ana", "/home/ana/.local/share/emberwing")]
    [InlineData(HostSystem.Linux, null, "/data/ana", null, "/data/ana/emberwing")]
    [InlineData(HostSystem.MacOS, "/home/ana", "/data/ana", "/home/ana", "/home/ana/Library/Application Support/Emberwing")]
    [InlineData(HostSystem.Windows, null, null, @"C:\Users\ana", LocalAppData + "/Emberwing")]
    public void The_folder_is_the_systems_own_place(HostSystem system, string? home, string? xdg, string? accountHome, string expected)
    {
        // On Linux a full XDG_DATA_HOME wins, even with no home known; a relative one is passed
        // over for .local/share. Without HOME the account's home steps in. macOS and Windows do
        // not look at XDG_DATA_HOME.
        Assert.Equal(expected, DefaultDataFolder.Find(Host(system, home, xdg, accountHome), out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData(HostSystem.Linux, null, null, "HOME is not set")]
    [InlineData(HostSystem.Linux, "/nonexistent", "/nonexistent", "the home folder /nonexistent does not exist")]
    [InlineData(HostSystem.Linux, "home/ana", "home/ana", "HOME is home/ana, not a full path")]
    [InlineData(HostSystem.MacOS, "", null, "HOME is not set")]
    public void With_no_usable_home_there_is_no_folder_and_one_line_asks_for_data_dir(HostSystem system, string? home, string? accountHome, string why)
    {
        // "/nonexistent" fails because Host's folder check knows only /home/ana. "home/ana" is
        // refused for being relative, not resolved against the working folder.
        Assert.Null(DefaultDataFolder.Find(Host(system, home, null, accountHome), out var problem));
        Assert.Equal($"there is no home folder to keep your progress in ({why}); name a folder with --data-dir", problem);
    }

    [Fact]
    public void Windows_without_a_local_application_data_folder_asks_for_data_dir()
    {
        var host = Host(HostSystem.Windows, null, null, @"C:\Users\ana") with { LocalAppData = "" };

        Assert.Null(DefaultDataFolder.Find(host, out var problem));
        Assert.Contains("--data-dir", problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(HostSystem.Linux, null)]
    [InlineData(HostSystem.MacOS, "/home/ana/.local/share/emberwing")]
    [InlineData(HostSystem.Windows, @"C:\Users\ana/.local/share/emberwing")]
    public void Earlier_builds_kept_the_files_in_the_linux_place_on_every_system(HostSystem system, string? former)
    {
        // Linux expects null because its former place is the one still in use, so there is nothing
        // to move.
        var accountHome = system == HostSystem.Windows ? @"C:\Users\ana" : "/home/ana";
        Assert.Equal(former, DefaultDataFolder.Former(Host(system, accountHome, null, accountHome)));
    }

    [Fact]
    public void The_files_of_the_former_folder_move_to_the_new_one_once()
    {
        using var root = new TempFolder();
        var former = root.File("former");
        // Neither this folder nor its parent exists yet, so Adopt has to make "Application
        // Support" before the files can move.
        var folder = Path.Combine(root.Path, "Application Support", "Emberwing");
        Directory.CreateDirectory(former);
        File.WriteAllText(Path.Combine(former, "prefs.json"), """{"gems": 350}""");

        Assert.Equal(folder, DataFolder.Adopt(former, folder, out var note));
        Assert.Equal($"moved the game's files from {former} to {folder}", note);
        Assert.Equal("""{"gems": 350}""", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        Assert.False(Directory.Exists(former));

        // The new folder is there now: whatever appears in the former place again stays where it is.
        Directory.CreateDirectory(former);
        // Different content makes a second move visible: prefs.json in the new folder must still
        // say 350 gems, and no note is given.
        File.WriteAllText(Path.Combine(former, "prefs.json"), "{}");
        Assert.Equal(folder, DataFolder.Adopt(former, folder, out note));
        Assert.Null(note);
        Assert.Equal("""{"gems": 350}""", File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }

    /// <summary>
    /// Variables other than these two read as null, and /home/ana is the only path that exists,
    /// whatever the machine running the tests has.
    /// </summary>
    static DefaultDataFolder.Host Host(HostSystem system, string? home, string? xdg, string? accountHome) => new(
        system,
        name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null },
        accountHome,
        system == HostSystem.Windows ? LocalAppData : null,
        path => path == "/home/ana");
}
