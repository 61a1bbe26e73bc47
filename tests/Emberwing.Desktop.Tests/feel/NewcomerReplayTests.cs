using System.Globalization;

namespace Emberwing.Desktop.Tests.Feel;

/// <summary>
/// A newcomer's hunt of village level 1 with the first dragon and the first flame, on a fresh data folder: head
/// for the marker, stop near the deer, turn towards it by eye and hold fire. Wherever they stop and however far they
/// turn, within what a player judging by eye would do, the deer falls and the level clears.
/// </summary>
public class NewcomerReplayTests
{
    [Theory]
    [InlineData(1, 5.8, 0.15)]
    [InlineData(1, 6.1, 0.3)]
    [InlineData(1, 6.4, 0.45)]
    [InlineData(0, 4.5, 0)]
    [InlineData(0, 5.5, 0.2)]
    public void A_newcomer_heading_for_the_deer_and_holding_fire_clears_village_level_1(int mode, double stopAt, double turnFor)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), $$"""{"currentMode": {{mode}}}""");
        File.WriteAllText(data.File("newcomer.replay"), Replay(flying: mode == 1, stopAt, turnFor));

        var run = AppProcess.Run(window: false, "--headless", "--scene", "1", "--fixed-dt", "0.0166667", "--frames", "1560",
            "--replay", data.File("newcomer.replay"), "--data-dir", data.Path);

        run.CleanLog(data);
        var events = data.Events();
        Assert.Equal([$"Event_LevelCompleted {(mode == 1 ? "Flying" : "Ground")} 1.1"], events);
    }

    // A flyer climbs a little first. Fire is held from just after the turn until the level is long cleared.
    static string Replay(bool flying, double stopAt, double turnFor)
    {
        static string At(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
        var lines = new List<string> { "# a newcomer's hunt: head for the marker, stop near the deer, turn to it by eye, hold fire" };
        if (flying) lines.AddRange(["1 key R down", "1.5 key R up"]);
        lines.AddRange(["1.5 key W down", $"{At(stopAt)} key W up"]);
        if (turnFor > 0) lines.AddRange([$"{At(stopAt)} key D down", $"{At(stopAt + turnFor)} key D up"]);
        lines.AddRange([$"{At(stopAt + turnFor + 0.1)} key Space down", "24 key Space up", "25 quit"]);
        return string.Join('\n', lines) + '\n';
    }
}
