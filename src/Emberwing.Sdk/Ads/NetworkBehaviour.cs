namespace Emberwing.Sdk.Ads;

/// <summary>
/// What a stand-in ad network does, so that play and tests can reach every path: how often each format fills
/// (0 to 1), how long a load takes, how often a show fails, how long a rewarded ad runs, when an
/// interstitial may be closed, and the network's own frequency cap on interstitials, as a publisher sets it on
/// the network's side. The defaults fill every ad; the cap holds back interstitials that come too soon.
/// </summary>
public sealed record NetworkBehaviour
{
    public float BannerFill { get; init; } = 1;
    public float InterstitialFill { get; init; } = 1;
    public float RewardedFill { get; init; } = 1;
    /// <summary>Seconds of real time from a load request to its answer.</summary>
    public float LoadSeconds { get; init; } = 1.5f;
    /// <summary>The chance, 0 to 1, that a show fails.</summary>
    public float ShowFailure { get; init; }
    public float RewardedSeconds { get; init; } = 15;
    public float InterstitialCloseDelay { get; init; } = 3;
    /// <summary>Seconds of real time from one shown interstitial to the next; 0 is no cap.</summary>
    public float InterstitialMinSeconds { get; init; } = 90;
    /// <summary>Seconds of real time in a run before the first interstitial; 0 is no wait.</summary>
    public float FirstInterstitialSeconds { get; init; } = 60;

    public static NetworkBehaviour Default { get; } = new();
}
