/*
 * Checks the text format of replay scripts in both directions. Malformed text must make
 * ReplayScript.Parse throw a ReplayFormatException that carries the line and the problem, while
 * good text must give events that hold their values and line numbers. The last test writes events
 * with ToString and parses them again, so the writer and the parser have to agree on the format.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Replay;

public class ReplayScriptTests
{
    [Theory]
    [InlineData("0 click play\nsoon click play", 2, "'soon' is not a time in seconds")]
    [InlineData("-1 quit", 1, "'-1' is not a time in seconds")]
    [InlineData("NaN quit", 1, "'NaN' is not a time in seconds")]
    [InlineData("# only a comment\n\n1.5", 3, "expected '<seconds> <verb> <arguments>'")]
    [InlineData("1 jump", 1, "unknown verb 'jump'")]
    [InlineData("1 click", 1, "click needs a button name")]
    [InlineData("1 press   # the name is in the comment", 1, "press needs a button name")]
    [InlineData("1 tap 10", 1, "tap needs two numbers X Y")]
    [InlineData("1 tap 10 twenty", 1, "tap needs two numbers X Y")]
    [InlineData("1 axis 0 1.5", 1, "axis needs two numbers H V from -1 to 1")]
    [InlineData("1 axis 0 0 0", 1, "axis needs two numbers H V from -1 to 1")]
    [InlineData("1 key G", 1, "key needs a key name and down or up")]
    [InlineData("1 key Shift down", 1, "unknown key 'Shift'")]
    [InlineData("1 key 7 down", 1, "unknown key '7'")]
    [InlineData("1 key None down", 1, "unknown key 'None'")]
    [InlineData("1 key G pressed", 1, "key takes down or up, not 'pressed'")]
    [InlineData("1 screenshot", 1, "screenshot needs a file name")]
    [InlineData("1 screenshot ../../x.png", 1, "screenshot takes a file name inside the screenshots folder, not the path '../../x.png'")]
    [InlineData("1 screenshot /tmp/x.png", 1, "screenshot takes a file name inside the screenshots folder")]
    [InlineData("1 screenshot shots/menu.png", 1, "screenshot takes a file name inside the screenshots folder")]
    [InlineData("1 screenshot shots\\menu.png", 1, "screenshot takes a file name inside the screenshots folder")]
    [InlineData("0 quit\n1 screenshot ..", 2, "screenshot takes a file name inside the screenshots folder")]
    [InlineData("1 screenshot a\0b.png", 1, "a screenshot name cannot hold control characters")]
    [InlineData("1 screenshot menu-*.png", 1, "a screenshot name cannot hold * ? \" < > or |: 'menu-*.png'")]
    [InlineData("1 screenshot menu?.png", 1, "a screenshot name cannot hold * ? \" < > or |")]
    [InlineData("1 screenshot x", 1, "a screenshot name has at most 255 bytes, not 300", 300)]
    [InlineData("1 quit now", 1, "quit takes no arguments")]
    [InlineData("2 key G down\r\n1 key G up", 2, "time 1 comes before the 2 of line 1")]
    public void A_malformed_line_is_rejected_with_its_line_number(string text, int line, string problem, int nameLength = 0)
    {
        // Attribute arguments must be constants, so the long name is made here: the row's single x
        // plus 299 more gives 300 bytes, over the limit of 255.
        if (nameLength > 0) text += new string('x', nameLength - 1);
        var error = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(text, "run.replay"));

        Assert.Equal(line, error.Line);
        // Some rows give only the beginning of the problem, so the check is on the start and not
        // the whole text.
        Assert.StartsWith(problem, error.Problem, StringComparison.Ordinal);
        Assert.StartsWith($"run.replay:{line}: {problem}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_blank_lines_and_names_with_spaces_are_read_as_written()
    {
        // The odd spellings are deliberate input: 1e0 is read as 1, f5 matches Key.F5 whatever its
        // case, and the extra space before Fire Button and the comment after it are dropped while
        // the space inside the name stays.
        var events = ReplayScript.Parse("""
            # start the first level
            0 click playButton

            0.5 press  Fire Button   # held
            1e0 release Fire Button
            1.25 key f5 down
            1.25 tap 640 360.5
            2 axis -1 0.25
            3 screenshot menu 1.png
            4 quit
            """, "run.replay");

        Assert.Equal(
            [
                new ReplayEvent(0, ReplayVerb.Click, "playButton") { Line = 2 },
                new ReplayEvent(0.5, ReplayVerb.Press, "Fire Button") { Line = 4 },
                new ReplayEvent(1, ReplayVerb.Release, "Fire Button") { Line = 5 },
                new ReplayEvent(1.25, ReplayVerb.Key, Key: Key.F5, Down: true) { Line = 6 },
                new ReplayEvent(1.25, ReplayVerb.Tap, Value: new Vector2(640, 360.5f)) { Line = 7 },
                new ReplayEvent(2, ReplayVerb.Axis, Value: new Vector2(-1, 0.25f)) { Line = 8 },
                new ReplayEvent(3, ReplayVerb.Screenshot, "menu 1.png") { Line = 9 },
                new ReplayEvent(4, ReplayVerb.Quit) { Line = 10 },
            ],
            events);
    }

    [Fact]
    public void An_event_written_as_a_line_reads_back_the_same()
    {
        // The first time has more digits than a line keeps, and Down: false has to come back from
        // the word up.
        ReplayEvent[] written =
        [
            new(1.0166666666, ReplayVerb.Click, "level 3"),
            new(2, ReplayVerb.Key, Key: Key.Escape, Down: false),
            new(2.5, ReplayVerb.Axis, Value: new Vector2(0.707f, -0.125f)),
            new(3, ReplayVerb.Tap, Value: new Vector2(12.5f, 700)),
        ];
        var read = ReplayScript.Parse(string.Join("\n", written.Select(e => e.ToString())), "x");

        // Two differences are expected and evened out before comparing: times are written with six
        // decimals, so 1.0166666666 returns as 1.016667, and parsing sets Line, which the events
        // made here leave at 0.
        Assert.Equal(written.Select(e => e with { Seconds = Math.Round(e.Seconds, 6) }), read.Select(e => e with { Line = 0 }));
    }
}
