using Emberwing.App;

namespace Emberwing.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("unknown option '--speed'", "--speed", "2")]
    [InlineData("--data-dir needs a value", "--data-dir")]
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
        var (code, errors) = Run(["--headless", "--data-dir", data.Path, "--fixed-dt", "0.05", "--frames", "10", "--record", record]);

        Assert.True(code == 0, errors);
        Assert.Equal("0.5 quit", File.ReadAllLines(record)[^1]);
    }

    [Fact]
    public void Help_lists_every_option_of_the_readme_and_the_parser_takes_each()
    {
        var inHelp = OptionNames(Options.Usage);
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var table = readme[readme.IndexOf("| option | meaning |", StringComparison.Ordinal)..];
        var inReadme = OptionNames(table[..table.IndexOf("\n\n", StringComparison.Ordinal)]);

        Assert.Equal(inReadme, inHelp);
        foreach (var name in inHelp)
        {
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
        Assert.StartsWith("Emberwing " + Game.Content.Menu.MenuTuning.Version["version ".Length..], output.ToString(), StringComparison.Ordinal);
    }

    static SortedSet<string> OptionNames(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, "--[a-z][a-z-]*").Select(m => m.Value)];

    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Emberwing.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests do not run inside the repository");
    }

    static (int Code, string Errors) Run(string[] args)
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            return (App.App.Run(args), errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
