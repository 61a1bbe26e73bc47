using System.Globalization;
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Store;

namespace Emberwing.Game.Frontend;

/// <summary>
/// The title's daily reward: one claim on each calendar day, local time, paying more on each day of a streak of
/// consecutive days and starting the round again after its last day; a day missed starts the streak over. Only a
/// day later than the last claim pays, so a clock set back never pays a day twice.
/// </summary>
public class DailyReward : Component
{
    public Label? streak;
    /// <summary>One pip per day of the round.</summary>
    public Image?[] days = [];
    public Label? amount;
    public Button? claimButton;
    public Label? note;
    public Vector4 claimed = Vector4.One;
    public Vector4 today = Vector4.One;
    public Vector4 ahead = new(1, 1, 1, 0.2f);

    Vector2 buttonSize;
    float pulse;

    /// <summary>What the title offers: whether a claim pays now, the day of the streak it makes (or made), and the gems.</summary>
    public readonly record struct Offer(bool Ready, int Day, int Gems);

    public static Offer OfferOn(PrefStore store, DateOnly date)
    {
        var claimedBefore = store.Contains(PrefKeys.DailyRewardDay);
        var last = store.Read(PrefKeys.DailyRewardDay);
        var streakSoFar = Math.Max(0, store.Read(PrefKeys.DailyRewardStreak));
        if (claimedBefore && date.DayNumber <= last) return new(false, Math.Max(1, streakSoFar), GemFlows.DailyReward(streakSoFar + 1));
        var day = claimedBefore && date.DayNumber == last + 1 ? streakSoFar + 1 : 1;
        return new(true, day, GemFlows.DailyReward(day));
    }

    protected override void OnCreated() => buttonSize = claimButton?.Object.Get<RectTransform>()?.Size ?? Vector2.Zero;

    protected override void OnEnabled() => Show(OfferOn(World.Store, World.Services.Device.Today));

    protected override void OnFrame()
    {
        // The claim button breathes while there is something to claim.
        if (claimButton is not { } button || !button.Object.ActiveSelf || button.Object.Get<RectTransform>() is not { } rect) return;
        pulse = (pulse + World.Time.RealDelta) % 1.2f;
        rect.Size = buttonSize * (1 + 0.04f * MathF.Sin(pulse / 1.2f * MathF.Tau));
    }

    public void claim()
    {
        var date = World.Services.Device.Today;
        var offer = OfferOn(World.Store, date);
        if (!offer.Ready) return;
        World.Store.AddGems(offer.Gems);
        World.Store.Write(PrefKeys.DailyRewardDay, date.DayNumber);
        World.Store.Write(PrefKeys.DailyRewardStreak, offer.Day);
        World.Find<gems>()?.UpdateSCore();
        World.Log.Info($"daily reward: day {offer.Day} of the streak pays {offer.Gems} gems");
        Show(OfferOn(World.Store, date));
    }

    void Show(Offer offer)
    {
        if (streak != null) streak.Text = string.Create(CultureInfo.InvariantCulture, $"Day {offer.Day}");
        var place = (offer.Day - 1) % GemFlows.DailyRewards.Length;
        for (var i = 0; i < days.Length; i++)
            if (days[i] is { } pip) pip.Tint = i < place || (i == place && !offer.Ready) ? claimed : i == place ? today : ahead;
        if (amount != null) amount.Text = offer.Ready ? string.Create(CultureInfo.InvariantCulture, $"+{offer.Gems}") : "Claimed";
        claimButton?.Object.SetActive(offer.Ready);
        if (note != null) note.Text = offer.Ready ? "" : string.Create(CultureInfo.InvariantCulture, $"Tomorrow: +{offer.Gems} gems");
    }
}
