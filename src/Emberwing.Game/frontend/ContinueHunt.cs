using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The title's Continue: for a returning player, one click back into the newest open level of the last world and mode,
/// with the last dragon and flame, beside Play, which still walks through every screen. A new player sees Play alone.
/// </summary>
public class ContinueHunt : Component
{
    static readonly string[] WorldNames = ["Village", "City", "Sea"];

    public mainMenu? menu;
    public Button? button;
    /// <summary>Says where Continue goes.</summary>
    public Label? detail;
    public RectTransform? play;
    public Vector2 playAlone;
    public Vector2 playBeside;

    protected override void OnEnabled()
    {
        var store = World.Store;
        var known = LastHunt.Known(store);
        button?.Object.SetActive(known);
        if (play != null) play.AnchoredPosition = known ? playBeside : playAlone;
        if (!known || detail == null) return;
        var mode = store.StoredMode();
        var world = LastHunt.World(store, mode);
        detail.Text = $"{WorldNames[(int)world]} · level {LastHunt.Level(store, mode, world) + 1} · {(mode == Mode.Flying ? "in the sky" : "on the ground")}";
    }

    public void go()
    {
        LastHunt.Choose(World.Store);
        menu?.startGame();
    }
}
