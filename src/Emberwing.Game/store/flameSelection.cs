/*
 * Keeps the index of the flame type shown and drives its effect, name, arrows, lock, next button
 * and icon row from it. OnEnabled sets the screen up, leftButton and rightButton step the index
 * and store it, unlock buys the type shown, and OnDisabled clears the effects away.
 * ShowByOwnership picks the owned or locked look by asking the store. Icons have three looks,
 * locked, owned and selected, and a browse step resets the whole row before it highlights one.
 */
using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Sdk.Analytics;
using static Emberwing.Game.SceneData;

namespace Emberwing.Game.Store;

/// <summary>
/// The flame screen: browse the four flame types, buy types 1 to 3 with gems and choose the one the dragon
/// breathes next. A row of icons shows which types are owned; next is open only while the type shown is owned.
/// </summary>
public class flameSelection : Component
{
    public const int FlameCount = Ownership.Picks;

    public Picture?[] flameLocked = [];
    public Picture?[] flameSelected = [];
    public Picture?[] flame = [];
    public SceneObject?[] flames = [];
    public Image?[] flameImages = [];
    public SceneObject? left;
    public SceneObject? right;
    public SceneObject? locked;
    public SceneObject? unlockButton;
    public SceneObject? dragons;
    public SceneObject? notEnough;
    public Label? cost;
    public Label? name;
    public int[] prices = [];
    public int index;
    public Button? next;
    public string[] names = [];
    public AudioClip? success;
    public AudioClip? fail;
    public AudioSource? sounds;

    /// <summary>The first opening starts on the flame last chosen, or the dearest owned one before it.</summary>
    protected override void OnCreated()
    {
        // The index is written back because the stored type may be one that was browsed but not
        // bought, in which case the screen opens on another.
        index = World.Store.LastFlame();
        World.Store.Write(PrefKeys.FlameSelected, index);
    }

    protected override void OnEnabled()
    {
        At(flames, index)?.SetActive(true);
        SetText(name, At(names, index));
        dragons?.SetActive(true);
        // Owned icons get their plain look before the code below highlights the current one; the
        // other way round, this loop would wipe the highlight.
        for (var k = 1; k < FlameCount; k++)
            if (World.Store.OwnsFlame(k)) SetIcon(k, flame);
        if (index == 0)
        {
            left?.SetActive(false);
            ShowOwned(0);
        }
        else if (index is > 0 and < FlameCount) ShowByOwnership(index);
        // The screen may open on the last flame, when it was the one stored.
        if (index == FlameCount - 1) right?.SetActive(false);
    }

    /// <summary>
    /// Turns off whichever effects are still on, and the lock overlay. The next OnEnabled brings
    /// back what the current index needs.
    /// </summary>
    protected override void OnDisabled()
    {
        foreach (var effect in flames)
            if (effect is { ActiveSelf: true }) effect.SetActive(false);
        locked?.SetActive(false);
    }

    public void leftButton()
    {
        if (index <= 0) return;
        index--;
        right?.SetActive(true);
        SetText(name, At(names, index));
        World.Store.Write(PrefKeys.FlameSelected, index);
        // Clears the old highlight before the new one is set. Stepping from type 2 to type 1 with
        // both owned, icon 2 goes back to plain here and icon 1 becomes selected further down.
        RefreshIcons();
        if (index == 0)
        {
            // Type 0 has no price, so it is opened here without asking the store whether it is
            // owned.
            left?.SetActive(false);
            locked?.SetActive(false);
            unlockButton?.SetActive(false);
            SetInteractable(next, true);
            SetIcon(0, flameSelected);
        }
        At(flames, index)?.SetActive(true);
        At(flames, index + 1)?.SetActive(false);
        if (index > 0) ShowByOwnership(index);
    }

    public void rightButton()
    {
        if (index >= FlameCount - 1) return;
        index++;
        left?.SetActive(true);
        SetText(name, At(names, index));
        World.Store.Write(PrefKeys.FlameSelected, index);
        RefreshIcons();
        if (index == FlameCount - 1) right?.SetActive(false);
        At(flames, index)?.SetActive(true);
        At(flames, index - 1)?.SetActive(false);
        ShowByOwnership(index);
    }

    public void unlock()
    {
        var i = index;
        // Type i is priced at i - 1, so type 0 and a type beyond the price list both stop here,
        // before any gems are read.
        if (i is < 1 or > FlameCount - 1 || i - 1 >= prices.Length) return;
        var p = prices[i - 1];
        if (World.Store.Read(PrefKeys.Gems) < p)
        {
            PlayOnce(sounds, fail);
            notEnough?.SetActive(true);
            return;
        }
        World.Store.Write(Ownership.FlameKey(i), 1);
        AnalyticsRecorder.For(World).RecordDesignEvent("Event_FlamePurchased " + At(names, i));
        SetIcon(i, flame);
        PlayOnce(sounds, success);
        SetInteractable(next, true);
        locked?.SetActive(false);
        unlockButton?.SetActive(false);
        // The balance is written before UpdateSCore runs, since the label takes its figure from
        // the store.
        World.Store.Write(PrefKeys.Gems, World.Store.Read(PrefKeys.Gems) - p);
        World.Find<gems>()?.UpdateSCore();
    }

    /// <summary>Every icon back to its plain look: owned or locked.</summary>
    void RefreshIcons()
    {
        for (var j = 0; j < flameImages.Length && j < FlameCount; j++)
            SetIcon(j, World.Store.OwnsFlame(j) ? flame : flameLocked);
    }

    void ShowByOwnership(int i)
    {
        if (World.Store.OwnsFlame(i)) ShowOwned(i);
        else ShowLocked(i);
    }

    void ShowOwned(int i)
    {
        locked?.SetActive(false);
        unlockButton?.SetActive(false);
        SetInteractable(next, true);
        SetIcon(i, flameSelected);
    }

    /// <summary>
    /// Does not touch the icon, so a locked type that is browsed keeps the locked picture
    /// RefreshIcons gave it. If the price list is too short, the cost label keeps its old text.
    /// </summary>
    void ShowLocked(int i)
    {
        locked?.SetActive(true);
        unlockButton?.SetActive(true);
        if (i - 1 < prices.Length) SetText(cost, prices[i - 1].ToString(CultureInfo.InvariantCulture));
        SetInteractable(next, false);
    }

    /// <summary>
    /// Changes the icon only when both the image and the picture exist at that index; a gap in
    /// either array leaves the icon as it was.
    /// </summary>
    void SetIcon(int i, Picture?[] pictures)
    {
        if (At(flameImages, i) is { } image && At(pictures, i) is { } picture) image.Picture = picture;
    }
}
