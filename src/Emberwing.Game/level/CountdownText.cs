namespace Emberwing.Game.Level;

/// <summary>The two read-outs of the countdown: the plain one at level start and the padded one of every tick.</summary>
public static class CountdownText
{
    /// <summary>Minutes, " : ", seconds, no padding: 120 s reads "2 : 0".</summary>
    public static string AtStart(int seconds)
    {
        var (minutes, rest) = Split(seconds);
        return $"{minutes} : {rest}";
    }

    /// <summary>"0" before the minutes and the seconds padded to two digits: 119 s reads "01 : 59", 600 s "010 : 00".</summary>
    public static string Ticking(int seconds)
    {
        var (minutes, rest) = Split(seconds);
        return rest >= 10 ? $"0{minutes} : {rest}" : $"0{minutes} : 0{rest}";
    }

    static (int Minutes, int Seconds) Split(int seconds) => seconds >= 60 ? (seconds / 60, seconds % 60) : (0, seconds);
}
