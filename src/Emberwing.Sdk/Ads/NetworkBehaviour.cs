namespace Emberwing.Sdk.Ads;

/// <summary>
/// What a stand-in ad network does, so that play and tests can reach every path: how often each format fills
/// (0 to 1), how long a load takes, how often a show fails, how long a rewarded ad runs and when an
/// interstitial may be closed. The defaults show every ad.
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

    public static NetworkBehaviour Default { get; } = new();
}
