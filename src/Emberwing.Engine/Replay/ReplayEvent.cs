using System.Globalization;
using System.Numerics;

namespace Emberwing.Engine;

public enum ReplayVerb { Click, Press, Release, Tap, Key, Axis, Screenshot, Quit }

/// <summary>
/// One line of a replay: at <see cref="Seconds"/> of real time, do <see cref="Verb"/>. <see cref="Text"/> is the
/// button name or the screenshot path, <see cref="Value"/> the tap point or the stick.
/// </summary>
public sealed record ReplayEvent(double Seconds, ReplayVerb Verb, string Text = "", Key Key = Key.None, bool Down = false, Vector2 Value = default)
{
    /// <summary>Line in the file it came from; 0 when made in code.</summary>
    public int Line { get; init; }

    /// <summary>The event as a line of a replay file.</summary>
    public override string ToString()
    {
        var at = Number(Seconds, "0.######");
        return Verb switch
        {
            ReplayVerb.Click => $"{at} click {Text}",
            ReplayVerb.Press => $"{at} press {Text}",
            ReplayVerb.Release => $"{at} release {Text}",
            ReplayVerb.Tap => $"{at} tap {Number(Value.X, "0.###")} {Number(Value.Y, "0.###")}",
            ReplayVerb.Key => $"{at} key {Key} {(Down ? "down" : "up")}",
            ReplayVerb.Axis => $"{at} axis {Number(Value.X, "0.###")} {Number(Value.Y, "0.###")}",
            ReplayVerb.Screenshot => $"{at} screenshot {Text}",
            _ => $"{at} quit",
        };
    }

    static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
