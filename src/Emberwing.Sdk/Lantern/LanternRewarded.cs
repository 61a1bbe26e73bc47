namespace Emberwing.Sdk.Lantern;

/// <summary>
/// A rewarded ad for a unit: load it, ask whether it is loaded, show it once. Watched to its end it earns the
/// reward at once, before the player closes it; closed before, it earns nothing. It has no destroy: a new one
/// simply takes its place.
/// </summary>
public sealed class LanternRewarded(LanternAds network, string unitId)
{
    /// <summary>What the network's dashboard says a watched ad earns.</summary>
    public static readonly LanternReward Reward = new("gems", 50);

    Sdk.Ads.HouseAd? creative;
    bool loading;

    public event Action? Loaded;
    public event Action<LanternError>? LoadFailed;
    public event Action? Opening;
    public event Action<LanternError>? ShowFailed;
    public event Action? Closed;
    public event Action<LanternReward>? EarnedReward;

    public string UnitId { get; } = unitId;
    public bool IsLoaded => creative != null;
    /// <summary>It neither has an ad nor is getting one: never loaded, shown or failed.</summary>
    public bool NeedsLoad => creative == null && !loading;

    public void Load(LanternRequest request)
    {
        loading = true;
        network.Load(UnitId, request, network.Behaviour.RewardedFill, c =>
        {
            (loading, creative) = (false, c);
            Loaded?.Invoke();
        }, e =>
        {
            loading = false;
            LoadFailed?.Invoke(e);
        });
    }

    public void Show()
    {
        if (!IsLoaded) return;
        var shown = creative!;
        creative = null;
        if (network.Showing != null || network.ShowFails())
        {
            network.Answer(() => ShowFailed?.Invoke(new LanternError(1, "the ad could not be shown")));
            return;
        }
        network.Present(shown, rewarded: true,
            closed: _ => network.Answer(() => Closed?.Invoke()),
            earned: () => EarnedReward?.Invoke(Reward));
        network.Answer(() => Opening?.Invoke());
    }
}
