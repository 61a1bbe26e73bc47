namespace Emberwing.Sdk.Lantern;

/// <summary>A full-window ad for a unit: load it, ask whether it is loaded, show it once, destroy it.</summary>
public sealed class LanternInterstitial(LanternAds network, string unitId)
{
    Sdk.Ads.HouseAd? creative;
    bool destroyed;

    public event Action? Loaded;
    public event Action<LanternError>? LoadFailed;
    public event Action? Opening;
    public event Action? Closed;

    public string UnitId { get; } = unitId;
    public bool IsLoaded => creative != null && !destroyed;

    public void Load(LanternRequest request)
    {
        if (destroyed) return;
        network.Load(network.Behaviour.InterstitialFill, c =>
        {
            if (destroyed) return;
            creative = c;
            Loaded?.Invoke();
        }, e => { if (!destroyed) LoadFailed?.Invoke(e); });
    }

    /// <summary>Shows the loaded ad; an ad is shown once, so it is not loaded afterwards.</summary>
    public void Show()
    {
        if (!IsLoaded || network.Showing != null) return;
        var shown = creative!;
        creative = null;
        network.Present(shown, rewarded: false, closed: _ => network.Answer(() => Closed?.Invoke()), completed: null);
        network.Answer(() => Opening?.Invoke());
    }

    public void Destroy()
    {
        destroyed = true;
        creative = null;
    }
}
