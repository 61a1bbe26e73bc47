using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>
/// A cleared level's rating: one to three stars by the share of its countdown left at the clear. Each level keeps its
/// best rating under its own key, written only when a clear beats it; a level never rated reads 0 stars.
/// </summary>
public static class Stars
{
    public const int Most = 3;

    /// <summary>The least share of the countdown left, in percent, that earns each rating; best first.</summary>
    public static readonly IReadOnlyList<(int Stars, int PercentLeft)> Thresholds = [(3, 50), (2, 25), (1, 0)];

    /// <summary>The rating of a clear with <paramref name="secondsLeft"/> of a <paramref name="countdown"/>-second countdown left.</summary>
    public static int For(int secondsLeft, int countdown)
    {
        foreach (var (stars, percent) in Thresholds)
            if (secondsLeft * 100L >= (long)percent * countdown) return stars;
        return 1;
    }

    /// <summary>The fewest whole seconds left on a <paramref name="countdown"/> that earn <paramref name="rating"/> stars.</summary>
    public static int SecondsFor(int rating, int countdown)
    {
        var percent = Thresholds.First(t => t.Stars == rating).PercentLeft;
        return (int)((percent * (long)countdown + 99) / 100);
    }

    /// <summary>"starsVillageGround1" to "starsSeaFlying5": the best rating of one level.</summary>
    public static string Key(Mode mode, Environment environment, int level) => $"stars{environment}{mode}{level + 1}";

    public static int Best(this PrefStore store, Mode mode, Environment environment, int level) =>
        Math.Clamp(store.Read(Key(mode, environment, level)), 0, Most);

    /// <summary>Keeps the better of the stored rating and this one.</summary>
    public static void RecordStars(this PrefStore store, Mode mode, Environment environment, int level, int stars)
    {
        if (stars > store.Best(mode, environment, level)) store.Write(Key(mode, environment, level), stars);
    }

    /// <summary>Every level's best rating added up, out of <see cref="Most"/> for each of the 30 levels.</summary>
    public static int Total(this PrefStore store)
    {
        var total = 0;
        foreach (var mode in Enum.GetValues<Mode>())
            foreach (var environment in Enum.GetValues<Environment>())
                for (var level = 0; level < gameplay.LevelCount; level++) total += store.Best(mode, environment, level);
        return total;
    }

    public static int Possible => Enum.GetValues<Mode>().Length * Enum.GetValues<Environment>().Length * gameplay.LevelCount * Most;
}
