using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using static Emberwing.Game.SceneData;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The level tiles of the mode and environment chosen: the best rating in stars on each rated level, a tick on a
/// level cleared before ratings were kept, and the newest open level picked when the screen is entered, so the
/// player carries on where they left off and never lands on a lock.
/// </summary>
public class LevelTiles : Component
{
    public mainMenu? menu;
    /// <summary>The tick of each tile, by level index.</summary>
    public SceneObject?[] cleared = [];
    /// <summary>The row of star slots of each tile, and its slots, by level index.</summary>
    public SceneObject?[] rated = [];
    public Image?[][] stars = [];
    public Vector4 lit = Vector4.One;
    public Vector4 unlit = new(1, 1, 1, 0.2f);

    /// <summary>The level to start on with this progress value: the newest open one.</summary>
    public static int NewestOpen(int progress) => Math.Clamp(progress, 0, gameplay.LevelCount - 1);

    public void Enter()
    {
        var store = World.Store;
        var mode = store.StoredMode();
        var stored = store.Read(PrefKeys.CurrentEnvironment);
        var known = stored is >= 0 and <= (int)Level.Environment.Sea;
        var progress = known ? store.Read(ProgressKeys.Of(mode, (Level.Environment)stored)) : 0;
        for (var i = 0; i < gameplay.LevelCount; i++)
        {
            var rating = known ? store.Best(mode, (Level.Environment)stored, i) : 0;
            At(cleared, i)?.SetActive(i < progress && rating == 0);
            At(rated, i)?.SetActive(rating > 0);
            var slots = At(stars, i) ?? [];
            for (var s = 0; s < slots.Length; s++)
                if (slots[s] is { } slot) slot.Tint = s < rating ? lit : unlit;
        }
        menu?.levelSelection(NewestOpen(progress));
    }
}
