using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>Every change of the gem balance is a read, a sum and a write of "gems".</summary>
public static class GemFlows
{
    /// <summary>Paid for a rewarded ad watched outside a level.</summary>
    public const int RewardedAdOutsideLevel = 50;

    /// <summary>The daily reward on each day of a streak; after the last day the round starts again.</summary>
    public static readonly int[] DailyRewards = [20, 30, 40, 50, 60, 80, 100];

    /// <summary>What day <paramref name="streakDay"/> (1 and up) of a streak of daily claims pays.</summary>
    public static int DailyReward(int streakDay) => DailyRewards[(Math.Max(1, streakDay) - 1) % DailyRewards.Length];

    /// <summary>What clearing a level pays: the further the environment, the more.</summary>
    public static int ClearPayout(int reward, Environment environment) => reward * ((int)environment + 1);

    /// <summary>Adds to the balance; the sum stops at the largest value the store holds instead of wrapping.</summary>
    public static void AddGems(this PrefStore store, int amount) =>
        store.Write(PrefKeys.Gems, (int)Math.Clamp((long)store.Read(PrefKeys.Gems) + amount, int.MinValue, int.MaxValue));

    /// <summary>Takes the price only when the balance covers it.</summary>
    public static bool TrySpendGems(this PrefStore store, int price)
    {
        var balance = store.Read(PrefKeys.Gems);
        if (balance < price) return false;
        store.Write(PrefKeys.Gems, balance - price);
        return true;
    }
}
