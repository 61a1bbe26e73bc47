/*
 * Checks that a kill adds 20 to the stored score and writes it to disk at once.
 */
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Player;

public class ScoreTests
{
    [Fact]
    public void The_running_score_starts_from_the_store_and_a_kill_flushes_it_20_higher()
    {
        // A folder of its own keeps this prefs file apart from other runs.
        var dataDir = Path.Combine(Path.GetTempPath(), "emberwing-score-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            var f = DragonFixture.Start(stored: new Dictionary<string, int> { [PrefKeys.Score] = 40 }, dataDir: dataDir);
            Assert.Equal(40, f.Attack.scorescounter);
            f.Animal(f.InReach, 10);
            f.Frame();

            f.Attack.PunchButton();

            Assert.Equal(60, f.Attack.scorescounter);
            // Read straight after the bite with no frame between, so the kill itself must write
            // the file.
            Assert.Contains("\"score\": 60", File.ReadAllText(Path.Combine(dataDir, "prefs.json")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
