namespace Emberwing.Sdk.Lantern;

/// <summary>
/// A full-window ad for a unit: load it, ask whether it is loaded, show it once, destroy it. While the network's
/// frequency cap holds interstitials back it keeps its ad but does not count as loaded.
/// </summary>
public sealed class LanternInterstitial(LanternAds network, string unitId)
{
    Sdk.Ads.HouseAd? creative;
    bool loading, destroyed;

    public event Action? Loaded;
    public event Action<LanternError>? LoadFailed;
    public event Action? Opening;
    public event Action? Closed;

    public string UnitId { get; } = unitId;
    /// <summary>It has an ad that the network lets show now.</summary>
    public bool IsLoaded => creative != null && !destroyed && network.InterstitialAllowed;
    /// <summary>It neither has an ad nor is getting one: never loaded, shown, failed or destroyed.</summary>
    public bool NeedsLoad => destroyed || creative == null && !loading;

    public void Load(LanternRequest request)
    {
        if (destroyed) return;
        loading = true;
        network.Load(UnitId, request, network.Behaviour.InterstitialFill, c =>
        {
            loading = false;
            if (destroyed) return;
            creative = c;
            Loaded?.Invoke();
        }, e =>
        {
            loading = false;
            if (!destroyed) LoadFailed?.Invoke(e);
        });
    }

    /// <summary>Shows the loaded ad; an ad is shown once, so it is not loaded afterwards.</summary>
    public void Show()
    {
        if (!IsLoaded || network.Showing != null) return;
        var shown = creative!;
        creative = null;
        network.Present(shown, rewarded: false, closed: _ => network.Answer(() => Closed?.Invoke()));
        network.Answer(() => Opening?.Invoke());
    }

    public void Destroy()
    {
        destroyed = true;
        creative = null;
    }
}
