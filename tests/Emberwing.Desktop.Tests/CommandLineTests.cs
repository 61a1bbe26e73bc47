/*
 * Checks how the app answers its command line: the exit code, the line it prints on standard
 * error, and which files a refused run leaves alone. Most tests call the private Run helper, which
 * runs the app's entry method inside the test process with Console.Error swapped for a string. The
 * recording test with links and a pipe starts a separate process through AppProcess instead. Here
 * exit code 2 goes with a refused option, replay, recording or data folder, and 1 with stored
 * progress that cannot be read or written.
 */
using Emberwing.App;

namespace Emberwing.Desktop.Tests;

/// <summary>
/// Console.Error and Console.Out belong to the whole process. By default xUnit runs the tests of
/// one class one after another, so no two tests here swap them at once.
/// </summary>
public class CommandLineTests
{
    /// <summary>
    /// Each row starts with the expected message; the rest of the row becomes the argument array.
    /// "--scene --headless" holds that a following option is not taken as a value, and "Infinity"
    /// that a number which parses can still be refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--speed'", "--speed", "2")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir takes a folder, not ''", "--data-dir", "")]
    [InlineData("--replay takes a file, not ''", "--replay", "")]
    [InlineData("--record takes a file, not ' '", "--record", " ")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--frames takes a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--frames takes a positive whole number, not '1.5'", "--frames", "1.5")]
    [InlineData("--fixed-dt takes a positive number of seconds, not '-0.1'", "--fixed-dt", "-0.1")]
    [InlineData("--fixed-dt takes a positive number of seconds, not 'Infinity'", "--fixed-dt", "Infinity")]
    [InlineData("--seed takes a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--width takes a size in pixels from 320 to 16384, not '100'", "--width", "100")]
    [InlineData("--scene 'nowhere' is neither a build index nor a scene name", "--scene", "nowhere")]
    public void A_bad_command_line_exits_2_with_one_line(string problem, params string[] args)
    {
        var (code, errors) = Run(args);

        Assert.Equal(2, code);
        // TrimEnd drops the last newline, which would otherwise give Split an empty second
        // element. A second message or a stack trace then fails Assert.Single.
        var line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.StartsWith($"emberwing: {problem}", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_with_a_bad_line_is_refused_with_its_file_and_line_before_the_game_starts()
    {
        using var data = new TempFolder();
        var replay = data.File("bad.replay");
        File.WriteAllText(replay, "# menu\n0.5 click playButton\n1 kick playButton\n");
        var (code, errors) = Run(["--headless", "--data-dir", data.File("game"), "--replay", replay]);

        Assert.Equal(2, code);
        Assert.StartsWith($"emberwing: {replay}:3: unknown verb 'kick'", errors, StringComparison.Ordinal);
        // The test never makes this folder, so finding it would mean the run got as far as setting
        // up its data before it refused the replay.
        Assert.False(Directory.Exists(data.File("game")), "the game started");
    }

    [Fact]
    public void A_replay_that_cannot_be_read_is_refused()
    {
        var (code, errors) = Run(["--headless", "--replay", "/nonexistent/run.replay"]);

        Assert.Equal(2, code);
        Assert.StartsWith("emberwing: cannot read the replay /nonexistent/run.replay:", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_recording_ends_with_a_quit_at_the_last_frame()
    {
        using var data = new TempFolder();
        var record = data.File("run.replay");
        // Ten frames of 0.05 s make 0.5 s, the time the closing "quit" must carry. Nothing in the
        // run asks to quit, so the recorder has to add that line itself when the frames run out.
        var (code, errors) = Run(["--headless", "--data-dir", data.File("game"), "--fixed-dt", "0.05", "--frames", "10", "--record", record]);

        Assert.True(code == 0, errors);
        Assert.Equal("0.5 quit", File.ReadAllLines(record)[^1]);
    }

    [Theory]
    [InlineData("a file", 2, "it is a file, not a folder")]
    [InlineData("under a file", 2, "")]
    [InlineData("cannot be made", 2, "")]
    [InlineData("prefs.json unreadable", 1, "prefs.json: it is a folder, not a file. Your progress is left as it is")]
    public void A_data_folder_that_cannot_be_used_stops_the_game_with_one_line(string fault, int exitCode, string reason)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("file"), "");
        // The first three faults give a path where no folder can be made; /proc takes no new
        // folders, even from root. The last one uses the good temporary folder, which is then
        // spoiled from inside.
        var folder = fault switch
        {
            "a file" => data.File("file"),
            "under a file" => Path.Combine(data.File("file"), "game"),
            "cannot be made" => "/proc/emberwing-data",
            _ => data.Path,
        };
        // A folder in the place of prefs.json cannot be read as a file by any user, whereas
        // removed permissions would not stop a test running as root.
        if (fault == "prefs.json unreadable") Directory.CreateDirectory(data.File("prefs.json"));

        var (code, errors) = Run(["--headless", "--frames", "3", "--data-dir", folder]);

        Assert.Equal(exitCode, code);
        var line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.StartsWith(exitCode == 2 ? $"emberwing: cannot use the data folder {folder}: {reason}" : "emberwing: cannot read ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // Fails only if a regular file now stands at prefs.json, which would mean that the run
        // replaced the folder it could not read.
        Assert.True(Directory.Exists(data.File("prefs.json")) || !File.Exists(data.File("prefs.json")));
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_logged_once_and_the_run_ends_with_exit_1()
    {
        using var data = new TempFolder();
        // /dev/full can be opened but fails each write as a full disk does, so a save going
        // through prefs.json.tmp fails without filling a real disk.
        File.CreateSymbolicLink(data.File("prefs.json.tmp"), "/dev/full");

        // 300 frames of 0.02 s are 6 s of game time, room for more than one save. The failure must
        // still give one line on standard error and one in the log, and show in the exit code only
        // at the end.
        var (code, errors) = Run(["--headless", "--fixed-dt", "0.02", "--frames", "300", "--data-dir", data.Path]);

        Assert.Equal(1, code);
        Assert.StartsWith("emberwing: could not save your progress to ", Assert.Single(errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
        Assert.Single(File.ReadAllLines(data.File("game.log")), l => l.Contains("could not write", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("the same file", "--replay and --record name the same file")]
    [InlineData("a device", "cannot read the replay /dev/zero: it is a device, not a regular file")]
    [InlineData("a folder", "cannot read the replay /tmp: it is a folder, not a file")]
    [InlineData("too large", "cannot read the replay")]
    public void A_replay_that_is_not_a_sane_file_is_refused_before_the_game_starts(string fault, string problem)
    {
        using var data = new TempFolder();
        var replay = data.File("run.replay");
        File.WriteAllText(replay, "1 quit\n");
        // Stretches the file to 64 << 20 = 67,108,864 bytes. It still begins with a valid "1 quit"
        // line, so its size has to be what gets it refused.
        if (fault == "too large")
            using (var file = File.OpenWrite(replay)) file.SetLength(64L << 20);
        string[] args = fault switch
        {
            "the same file" => ["--replay", replay, "--record", replay],
            "a device" => ["--replay", "/dev/zero"],
            "a folder" => ["--replay", "/tmp"],
            _ => ["--replay", replay],
        };

        var (code, errors) = Run(["--headless", "--data-dir", data.File("game"), .. args]);

        Assert.Equal(2, code);
        Assert.StartsWith($"emberwing: {problem}", errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data.File("game")), "the game started");
        // Opening the file to record into it would have emptied the replay, so its text shows that
        // the refusal came first.
        if (fault == "the same file") Assert.Equal("1 quit\n", File.ReadAllText(replay));
    }

    [Theory]
    [InlineData("prefs.json", "is a file of the data folder")]
    [InlineData("settings.json", "is a file of the data folder")]
    [InlineData("a new file in the data folder", "is a file of the data folder")]
    [InlineData("a hard link of prefs.json", "is a file of the data folder")]
    [InlineData("a symbolic link to prefs.json", "is a file of the data folder")]
    [InlineData("a hard link of the replay", "--replay and --record name the same file")]
    [InlineData("a named pipe", "cannot take a recording: it is a named pipe, not a regular file")]
    public void A_recording_that_would_overwrite_the_replay_or_a_file_of_the_data_folder_is_refused_touching_nothing(string target, string problem)
    {
        // The replay, the links and the pipe lie beside the game folder, not in it. Comparing
        // paths therefore cannot reveal a link to prefs.json or to the replay; the app has to see
        // that two names lead to the same file.
        using var data = new TempFolder();
        var game = Directory.CreateDirectory(data.File("game")).FullName;
        var prefs = Path.Combine(game, "prefs.json");
        File.WriteAllText(prefs, """{"init": 1, "gems": 350}""");
        File.WriteAllText(Path.Combine(game, "settings.json"), """{"ads": {"test": true}}""");
        var replay = data.File("run.replay");
        File.WriteAllText(replay, "1 quit\n");
        var record = target switch
        {
            "prefs.json" => prefs,
            "settings.json" => Path.Combine(game, "settings.json"),
            "a new file in the data folder" => Path.Combine(game, "run.replay"),
            "a hard link of prefs.json" => OddFiles.HardLink(prefs, data.File("prefs-link")),
            "a symbolic link to prefs.json" => File.CreateSymbolicLink(data.File("prefs-symlink"), prefs).FullName,
            "a hard link of the replay" => OddFiles.HardLink(replay, data.File("replay-link")),
            _ => OddFiles.Fifo(data.File("pipe")),
        };
        // Contents reads regular files only, because reading a named pipe without a writer would
        // block. Taken before and after the run, it shows changed text as well as any regular file
        // added or removed.
        var before = Contents(data.Path);

        // In a process of its own, a run that hangs on opening the pipe is killed at AppProcess's
        // time limit; a call inside the test process would hang the test.
        var run = AppProcess.Run(window: false, "--headless", "--frames", "3", "--data-dir", game, "--replay", replay, "--record", record);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.TrimEnd().Split('\n'));
        Assert.StartsWith("emberwing: ", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
        Assert.Equal(before, Contents(data.Path));
    }

    /// <summary>Every regular file below the folder with its content.</summary>
    static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Engine.FileStatus.Of(f)?.Kind == Engine.FileKind.Regular)
            .ToDictionary(f => f, File.ReadAllText);

    [Fact]
    public void A_recording_on_a_full_disk_stops_the_recording_not_the_game()
    {
        using var data = new TempFolder();
        // A recording that fails on writing leaves the exit code at 0, unlike a failed save of
        // progress, which ends in 1. /dev/full is accepted as a target although it is not a
        // regular file.
        var (code, errors) = Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--record", "/dev/full"]);

        Assert.True(code == 0, errors);
        Assert.Contains("recording stopped", File.ReadAllText(data.File("game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_of_the_readme_and_the_parser_takes_each()
    {
        var inHelp = OptionNames(Options.Usage);
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // Cuts the option table out of the readme, from its heading row to the first blank line,
        // so that options named elsewhere in the text do not count.
        var table = readme[readme.IndexOf("| option | meaning |", StringComparison.Ordinal)..];
        var inReadme = OptionNames(table[..table.IndexOf("\n\n", StringComparison.Ordinal)]);

        Assert.Equal(inReadme, inHelp);
        foreach (var name in inHelp)
        {
            // The value "1" need not suit the option: "--width 1" may well be refused for its
            // size. Only the answer that the name itself is unknown fails the test.
            Options.Parse([name, "1"], out var error);
            Assert.NotEqual($"unknown option '{name}'", error);
        }
    }

    [Fact]
    public void Version_prints_the_version_the_menu_shows()
    {
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, App.App.Run(["--version"]));
        }
        finally
        {
            Console.SetOut(before);
        }
        // The range drops the leading "version " from the menu's text, so "version 1.2" would
        // leave "1.2" to follow "Emberwing ".
        Assert.StartsWith("Emberwing " + Game.Content.Menu.MenuTuning.Version["version ".Length..], output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The sorted set makes order and repeats irrelevant when help and readme are compared. A
    /// letter must follow the two dashes, so a table rule such as "---" is not taken for an option.
    /// </summary>
    static SortedSet<string> OptionNames(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, "--[a-z][a-z-]*").Select(m => m.Value)];

    /// <summary>
    /// Climbs from the test's output folder to the first parent that holds Emberwing.sln. Above the
    /// root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Emberwing.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests do not run inside the repository");
    }

    /// <summary>
    /// Runs the app in this process and returns its exit code with all it wrote to Console.Error.
    /// The finally block restores the writer even if the app throws, so later tests do not write
    /// into this string.
    /// </summary>
    static (int Code, string Errors) Run(string[] args)
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            // Tuple elements are evaluated from left to right, so the text is taken only after the
            // run has ended.
            return (App.App.Run(args), errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
