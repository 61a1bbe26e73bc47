/*
 * Keeps an index and a mode and turns them into what the screen shows: model, name, arrows, lock
 * and play button. OnEnabled sets the screen up from both, leftButton and rightButton move the
 * index one step and update what that step changes, and unlock spends gems on the pick shown. Each
 * step also stores the index as the current dragon, owned or not. LockDisplay and ShowOwned switch
 * between the locked and the open look, with pick 0 counted as owned.
 */
using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Sdk.Analytics;
using static Emberwing.Game.SceneData;

namespace Emberwing.Game.Store;

/// <summary>
/// The dragon screen: browse the four dragons of the current mode, buy dragons 1 to 3 with gems, and choose the
/// one the next level uses. Play is open only while the dragon shown is owned.
/// </summary>
public class dragonSelection : Component
{
    public const int DragonCount = Ownership.Picks;

    public SceneObject?[] groundDragons = [];
    public SceneObject?[] flyingDragons = [];
    public SceneObject? left;
    public SceneObject? right;
    public SceneObject? locked;
    public SceneObject? unlockButton;
    public SceneObject? notEnough;
    public SceneObject? dragons;
    public Button? play;
    public Label? price;
    public Label? nameText;
    public int index;
    public int mode;
    public string[] costGround = [];
    public string[] costFlying = [];
    public string[] nameGround = [];
    public string[] nameFlying = [];
    public AudioClip? success;
    public AudioClip? fail;
    public AudioSource? sounds;

    bool Flying => mode != 0;
    SceneObject?[] Models => Flying ? flyingDragons : groundDragons;
    string[] Names => Flying ? nameFlying : nameGround;
    /// <summary>
    /// Costs start at dragon 1: the price of dragon i is at i - 1, while names and models are read
    /// at i itself.
    /// </summary>
    string[] Costs => Flying ? costFlying : costGround;

    /// <summary>The first opening starts on the dragon last chosen, or the dearest owned one before it.</summary>
    protected override void OnCreated()
    {
        // Browsing stores locked picks too, so the index found here can differ from the stored
        // one; writing it back keeps the store and the screen in step.
        index = World.Store.LastDragon();
        World.Store.Write(PrefKeys.CurrentDragon, index);
    }

    protected override void OnEnabled()
    {
        mode = World.Store.Read(PrefKeys.CurrentMode);
        dragons?.SetActive(true);
        // Models of both modes are hidden first, because the mode just read may differ from the
        // one shown last, and its dragon would otherwise stay visible beside the new one.
        foreach (var model in flyingDragons) model?.SetActive(false);
        foreach (var model in groundDragons) model?.SetActive(false);
        At(Models, index)?.SetActive(true);
        SetText(nameText, At(Names, index));
        if (index == DragonCount - 1) right?.SetActive(false);
        else if (index == 0) left?.SetActive(false);
        // The mode may have changed since the last browse step: the lock must be that of this mode's dragon.
        if (index == 0) ShowOwned();
        else LockDisplay(index);
    }

    public void leftButton()
    {
        if (index <= 0) return;
        index--;
        right?.SetActive(true);
        World.Store.Write(PrefKeys.CurrentDragon, index);
        if (index == 0)
        {
            left?.SetActive(false);
            // LockDisplay returns at once for pick 0, so the open look has to be set here.
            ShowOwned();
        }
        At(Models, index)?.SetActive(true);
        At(Models, index + 1)?.SetActive(false);
        SetText(nameText, At(Names, index));
        LockDisplay(index);
    }

    public void rightButton()
    {
        if (index >= DragonCount - 1) return;
        index++;
        left?.SetActive(true);
        World.Store.Write(PrefKeys.CurrentDragon, index);
        if (index == DragonCount - 1) right?.SetActive(false);
        At(Models, index)?.SetActive(true);
        At(Models, index - 1)?.SetActive(false);
        SetText(nameText, At(Names, index));
        LockDisplay(index);
    }

    /// <summary>
    /// Buys the dragon shown when the gems cover its price. An exact match is enough: 300 gems buy
    /// a dragon priced at 300 and leave 0.
    /// </summary>
    public void unlock()
    {
        var i = index;
        if (i is < 1 or > DragonCount - 1) return;
        var g = World.Store.Read(PrefKeys.Gems);
        // A price that does not parse ends the purchase before anything is charged or marked as
        // owned.
        if (!int.TryParse(At(Costs, i - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var p))
        {
            World.Log.Warn($"dragon {i} has no whole-number price ('{At(Costs, i - 1)}'); it cannot be bought");
            return;
        }
        if (g < p)
        {
            PlayOnce(sounds, fail);
            notEnough?.SetActive(true);
            return;
        }
        SetInteractable(play, true);
        World.Store.Write(Ownership.DragonKey(Flying, i), 1);
        if (!Flying) AnalyticsRecorder.For(World).RecordDesignEvent("Event_DragonPurchased " + At(nameGround, i));
        locked?.SetActive(false);
        unlockButton?.SetActive(false);
        World.Store.Write(PrefKeys.Gems, World.Store.Read(PrefKeys.Gems) - p);
        // The label reads its figure from the store, so this call must follow the write of the new
        // balance.
        World.Find<gems>()?.UpdateSCore();
        PlayOnce(sounds, success);
    }

    public void disableDragons() => dragons?.SetActive(false);

    /// <summary>
    /// Picks outside 1 to 3 are ignored. Ownership is looked up for the current mode, so the same
    /// index can be open on the ground and locked in flight.
    /// </summary>
    void LockDisplay(int i)
    {
        if (i is < 1 or > DragonCount - 1) return;
        if (World.Store.OwnsDragon(Flying, i))
        {
            ShowOwned();
            return;
        }
        locked?.SetActive(true);
        unlockButton?.SetActive(true);
        SetText(price, At(Costs, i - 1));
        SetInteractable(play, false);
    }

    void ShowOwned()
    {
        locked?.SetActive(false);
        unlockButton?.SetActive(false);
        SetInteractable(play, true);
    }
}
