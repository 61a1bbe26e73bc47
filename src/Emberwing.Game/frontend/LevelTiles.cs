using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The level tiles of the mode and environment chosen: a tick on each cleared level, and the newest open level
/// picked when the screen is entered, so the player carries on where they left off and never lands on a lock.
/// </summary>
public class LevelTiles : Component
{
    public mainMenu? menu;
    /// <summary>The tick of each tile, by level index.</summary>
    public SceneObject?[] cleared = [];

    /// <summary>The level to start on with this progress value: the newest open one.</summary>
    public static int NewestOpen(int progress) => Math.Clamp(progress, 0, gameplay.LevelCount - 1);

    public void Enter()
    {
        var progress = Progress();
        for (var i = 0; i < cleared.Length; i++) cleared[i]?.SetActive(i < progress);
        menu?.levelSelection(NewestOpen(progress));
    }

    int Progress()
    {
        var store = World.Store;
        var mode = store.StoredMode();
        var environment = store.Read(PrefKeys.CurrentEnvironment);
        return environment is >= 0 and <= (int)Level.Environment.Sea ? store.Read(ProgressKeys.Of(mode, (Level.Environment)environment)) : 0;
    }
}
