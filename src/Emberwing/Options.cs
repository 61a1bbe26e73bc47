/*
 * Turns the argument list into an immutable record, each recognised option replacing it with a
 * changed copy. Values go through small checkers that throw a FormatException holding the user's
 * message; the loop catches it and returns null with that message, so the first mistake ends the
 * parse. A repeated option takes its last value. Options such as --help are only recorded here,
 * and the data folder is worked out separately, when asked for.
 */
using System.Globalization;

namespace Emberwing.App;

/// <summary>The command line. A malformed or unknown option is an error with one clear line.</summary>
public sealed record Options
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public float? FixedDt { get; init; }
    public long? Frames { get; init; }
    /// <summary>
    /// Kept as typed, index or name, without a check during parsing.
    /// </summary>
    public string? Scene { get; init; }
    public bool Offline { get; init; }
    /// <summary>
    /// Stays 0 when not given, which the record does not tell apart from --seed 0.
    /// </summary>
    public int Seed { get; init; }
    public string? Replay { get; init; }
    public string? Record { get; init; }
    /// <summary>Null: the window as it was left, else 1280 x 720.</summary>
    public int? Width { get; init; }
    /// <summary>
    /// Independent of the width: Parse accepts either one alone and leaves the other null.
    /// </summary>
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }
    public bool Verbose { get; init; }
    public bool Stats { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new option has to be added to both.
    /// </summary>
    public const string Usage = """
        usage: Emberwing [options]
          --data-dir DIR        where prefs.json, game.log and the other files live
          --headless            run the frames without a window
          --fixed-dt S          every frame lasts S seconds
          --frames N            quit after N frames
          --scene INDEX|NAME    start in that scene instead of the menu
          --offline             report the network as unreachable
          --seed N              seed of every random choice
          --replay FILE         play back recorded input
          --record FILE         record input to a file
          --width W --height H  window size (default: as last time, else 1280 x 720)
          --fullscreen          start in full screen
          --verbose             log to standard error too
          --stats               show frame time, fps and draw calls, and log them once a second
          --help                show this text
          --version             show the game's version
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new Options();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                // An argument that starts with two dashes counts as the next option, so "--record
                // --stats" fails while "--seed -5" gets its value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{name} needs a value");
                // Moves the loop's own index, so that the value is not read again as an option.
                return args[++i];
            }
            try
            {
                // Only the matching arm runs, so an option without a value consumes nothing after
                // it.
                o = name switch
                {
                    "--data-dir" => o with { DataDir = Named(name, Value(), "a folder") },
                    "--headless" => o with { Headless = true },
                    "--fixed-dt" => o with { FixedDt = PositiveFloat(name, Value()) },
                    "--frames" => o with { Frames = PositiveLong(name, Value()) },
                    "--scene" => o with { Scene = Value() },
                    "--offline" => o with { Offline = true },
                    "--seed" => o with { Seed = AnyInt(name, Value()) },
                    "--replay" => o with { Replay = Named(name, Value(), "a file") },
                    "--record" => o with { Record = Named(name, Value(), "a file") },
                    "--width" => o with { Width = (int)Size(name, Value()) },
                    "--height" => o with { Height = (int)Size(name, Value()) },
                    "--fullscreen" => o with { Fullscreen = true },
                    "--verbose" => o with { Verbose = true },
                    "--stats" => o with { Stats = true },
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    _ => throw new FormatException($"unknown option '{name}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Blank text and control characters are refused; what passes is returned untrimmed.
    /// </summary>
    static string Named(string name, string text, string what) =>
        text.Trim().Length > 0 && !text.Any(char.IsControl) ? text : throw new FormatException($"{name} takes {what}, not '{text}'");

    /// <summary>
    /// The decimal sign is a dot whatever the system's language, and exponents work: 1e-2 is 0.01.
    /// NaN fails the comparison with 0, and infinity fails the last test.
    /// </summary>
    static float PositiveFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v)
            ? v : throw new FormatException($"{name} takes a positive number of seconds, not '{text}'");

    /// <summary>
    /// Digits only: a sign, a space or a thousands separator is refused, as is a number too large
    /// for a long.
    /// </summary>
    static long PositiveLong(string name, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v : throw new FormatException($"{name} takes a positive whole number, not '{text}'");

    /// <summary>
    /// A leading minus is allowed, spaces are not, and numbers outside the range of an int are
    /// refused.
    /// </summary>
    static int AnyInt(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"{name} takes a whole number, not '{text}'");

    /// <summary>
    /// The upper bound also means that the cast to int in Parse loses nothing.
    /// </summary>
    static long Size(string name, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is >= 320 and <= 16384
            ? v : throw new FormatException($"{name} takes a size in pixels from 320 to 16384, not '{text}'");

    /// <summary>--data-dir, else the system's own place (see <see cref="DefaultDataFolder"/>); null when there is none.</summary>
    public string? ResolveDataDir(out string? problem)
    {
        // Stays null when --data-dir is given; otherwise the search for the default folder sets
        // it. A relative --data-dir is resolved against the current directory.
        problem = null;
        return string.IsNullOrEmpty(DataDir) ? DefaultDataFolder.Find(DefaultDataFolder.Host.Current, out problem) : Path.GetFullPath(DataDir);
    }
}
