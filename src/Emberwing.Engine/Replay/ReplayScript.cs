/*
 * Turns replay text into a list of timed events, checking it line by line. Load reads a
 * size-limited file, decodes it as UTF-8 and passes the text to Parse, which strips comments,
 * numbers the lines and keeps the times in order. ParseLine splits one line and picks the event by
 * its verb, leaving the arguments to small checking helpers. Those helpers report a bad line with
 * FormatException, and Parse turns that into a ReplayFormatException carrying the file name and
 * line number.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Emberwing.Engine;

/// <summary>
/// Reads replay files: one event a line, <c>&lt;seconds&gt; &lt;verb&gt; &lt;args&gt;</c>, <c>#</c> starts a comment.
/// The whole file is checked before anything plays, so a bad line stops the run before it starts.
/// </summary>
public static class ReplayScript
{
    /// <summary>
    /// Only the text of the unknown-verb message; the switch in ParseLine decides what is accepted,
    /// so a new verb has to be added in both places.
    /// </summary>
    const string Verbs = "click, press, release, tap, key, axis, screenshot, quit";

    /// <summary>
    /// Built from the enum's own names, so a new Key member is accepted without a change here. None
    /// is left out, which makes "key None down" an unknown key. Two names differing only in case
    /// would make ToDictionary throw when the type is initialized.
    /// </summary>
    static readonly Dictionary<string, Key> Keys = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Far more than any played replay needs; a larger file is a mistake, not input.</summary>
    public const int MaxBytes = 16 << 20;

    // What most file systems allow for one name.
    const int MaxFileNameBytes = 255;

    /// <exception cref="IOException">The file cannot be read, or is not a regular file of at most <see cref="MaxBytes"/>.</exception>
    /// <exception cref="ReplayFormatException">A line is malformed.</exception>
    public static List<ReplayEvent> Load(string path) =>
        Parse(new UTF8Encoding(false).GetString(RegularFile.Read(path, MaxBytes).Span), path);

    /// <exception cref="ReplayFormatException">A line is malformed.</exception>
    public static List<ReplayEvent> Parse(string text, string fileName)
    {
        var events = new List<ReplayEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            // The cut is made before any splitting, so an argument cannot hold a '#': "1 click
            // A#B" asks for button "A".
            var hash = content.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) content = content[..hash];
            // Also removes the '\r' that splitting on '\n' leaves at the end of each line in a
            // file with Windows line ends.
            content = content.Trim();
            if (content.Length == 0) continue;
            try
            {
                // Skipped blank and comment lines still advance i, so Line matches the number an
                // editor shows.
                var e = ParseLine(content) with { Line = i + 1 };
                if (events.Count > 0 && e.Seconds < events[^1].Seconds)
                    throw new FormatException($"time {Format(e.Seconds)} comes before the {Format(events[^1].Seconds)} of line {events[^1].Line}");
                events.Add(e);
            }
            catch (FormatException problem)
            {
                throw new ReplayFormatException(fileName, i + 1, problem.Message);
            }
        }
        return events;
    }

    static ReplayEvent ParseLine(string line)
    {
        // At most three pieces, split on any whitespace, so the remainder stays whole and a name
        // may contain spaces: "1.5 click New Game" gives "1.5", "click" and "New Game".
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException("expected '<seconds> <verb> <arguments>'");
        // TryParse accepts "NaN" and "Infinity", and NaN < 0 is false, so the IsFinite test is
        // what refuses them. The invariant culture keeps '.' as the decimal point on every
        // machine.
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || !double.IsFinite(at) || at < 0)
            throw new FormatException($"'{parts[0]}' is not a time in seconds");
        var rest = parts.Length == 3 ? parts[2].Trim() : "";
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Verbs match by exact case, unlike key names, which are looked up ignoring case.
        return parts[1] switch
        {
            "click" => new ReplayEvent(at, ReplayVerb.Click, Required(rest, "click needs a button name")),
            "press" => new ReplayEvent(at, ReplayVerb.Press, Required(rest, "press needs a button name")),
            "release" => new ReplayEvent(at, ReplayVerb.Release, Required(rest, "release needs a button name")),
            "tap" => new ReplayEvent(at, ReplayVerb.Tap, Value: Pair(args, "tap needs two numbers X Y", limit: float.MaxValue)),
            "axis" => new ReplayEvent(at, ReplayVerb.Axis, Value: Pair(args, "axis needs two numbers H V from -1 to 1", limit: 1)),
            "key" => KeyEvent(at, args),
            "screenshot" => new ReplayEvent(at, ReplayVerb.Screenshot, FileName(Required(rest, "screenshot needs a file name"))),
            "quit" => args.Length == 0 ? new ReplayEvent(at, ReplayVerb.Quit) : throw new FormatException("quit takes no arguments"),
            _ => throw new FormatException($"unknown verb '{parts[1]}' (one of {Verbs})"),
        };
    }

    static ReplayEvent KeyEvent(double at, string[] args)
    {
        if (args.Length != 2) throw new FormatException("key needs a key name and down or up");
        if (!Keys.TryGetValue(args[0], out var key)) throw new FormatException($"unknown key '{args[0]}'");
        return args[1] switch
        {
            "down" => new ReplayEvent(at, ReplayVerb.Key, Key: key, Down: true),
            "up" => new ReplayEvent(at, ReplayVerb.Key, Key: key, Down: false),
            _ => throw new FormatException($"key takes down or up, not '{args[1]}'"),
        };
    }

    /// <summary>
    /// Callers pass text already trimmed, so testing the length also catches arguments made only of
    /// spaces.
    /// </summary>
    static string Required(string text, string problem) => text.Length > 0 ? text : throw new FormatException(problem);

    /// <summary>
    /// A screenshot lands in the screenshots folder, never elsewhere: a bare file name only, one that every system
    /// takes, so a replay that plays here plays everywhere.
    /// </summary>
    static string FileName(string name)
    {
        if (name.Any(char.IsControl)) throw new FormatException("a screenshot name cannot hold control characters");
        // Backslash and colon are refused on every system, although Unix allows them in names,
        // because Windows reads them as path syntax.
        if (name is "." or ".." || name.IndexOfAny(['/', '\\', ':']) >= 0 || Path.IsPathRooted(name))
            throw new FormatException($"screenshot takes a file name inside the screenshots folder, not the path '{name}'");
        if (name.IndexOfAny(['*', '?', '"', '<', '>', '|']) >= 0) throw new FormatException($"a screenshot name cannot hold * ? \" < > or |: '{name}'");
        // Counted in UTF-8 bytes rather than characters: 200 letters "é" take 400 bytes and are
        // refused.
        if (Encoding.UTF8.GetByteCount(name) > MaxFileNameBytes)
            throw new FormatException($"a screenshot name has at most {MaxFileNameBytes} bytes, not {Encoding.UTF8.GetByteCount(name)}");
        return name;
    }

    /// <summary>
    /// The limit is inclusive and applies to the size of each number: with 1, both -1 and 1 pass
    /// and 1.01 fails. With float.MaxValue, every finite number passes.
    /// </summary>
    static Vector2 Pair(string[] args, string problem, float limit)
    {
        if (args.Length != 2 || !Number(args[0], limit, out var x) || !Number(args[1], limit, out var y))
            throw new FormatException(problem);
        return new Vector2(x, y);
    }

    static bool Number(string text, float limit, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && Math.Abs(value) <= limit;

    static string Format(double seconds) => seconds.ToString("0.######", CultureInfo.InvariantCulture);
}
