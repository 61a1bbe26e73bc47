using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Store;

/// <summary>
/// What the player owns: dragon 0 of each mode and flame 0 always; a bought dragon has any value but 0 under its key,
/// a bought flame exactly 1.
/// </summary>
public static class Ownership
{
    public const int Picks = 4;

    static readonly string[] GroundKeys = [PrefKeys.GroundDragon1, PrefKeys.GroundDragon2, PrefKeys.GroundDragon3];
    static readonly string[] FlyingKeys = [PrefKeys.FlyingDragon1, PrefKeys.FlyingDragon2, PrefKeys.FlyingDragon3];
    static readonly string[] FlameKeys = [PrefKeys.Flame1Unlocked, PrefKeys.Flame2Unlocked, PrefKeys.Flame3Unlocked];

    /// <summary>The key of dragon 1 to 3.</summary>
    public static string DragonKey(bool flying, int dragon) => (flying ? FlyingKeys : GroundKeys)[dragon - 1];

    /// <summary>The key of flame type 1 to 3.</summary>
    public static string FlameKey(int flame) => FlameKeys[flame - 1];

    public static bool OwnsDragon(this PrefStore store, bool flying, int dragon) =>
        dragon == 0 || (dragon is > 0 and < Picks && store.Read(DragonKey(flying, dragon)) != 0);

    public static bool OwnsFlame(this PrefStore store, int flame) =>
        flame == 0 || (flame is > 0 and < Picks && store.Read(FlameKey(flame)) == 1);

    /// <summary>The stored dragon of the stored mode when it is owned, else the dearest owned one below it: never a locked one.</summary>
    public static int LastDragon(this PrefStore store) =>
        OwnedUpTo(store.Read(PrefKeys.CurrentDragon), i => store.OwnsDragon(store.StoredMode() == Mode.Flying, i));

    /// <summary>The stored flame when it is owned, else the dearest owned one below it.</summary>
    public static int LastFlame(this PrefStore store) => OwnedUpTo(store.Read(PrefKeys.FlameSelected), store.OwnsFlame);

    static int OwnedUpTo(int chosen, Func<int, bool> owns)
    {
        for (var i = Math.Clamp(chosen, 0, Picks - 1); i > 0; i--)
            if (owns(i)) return i;
        return 0;
    }
}
