namespace Emberwing.Sdk.Lantern;

/// <summary>What initialisation reports; the game does not look at it.</summary>
public sealed record LanternStatus(bool Ready, string Description);

/// <summary>Why a load or a show failed.</summary>
public sealed record LanternError(int Code, string Message);

/// <summary>What a watched rewarded ad earns, as the network's dashboard sets it.</summary>
public sealed record LanternReward(string Type, double Amount);

/// <summary>An ad request: every load takes a new one. Keywords are all the targeting it carries.</summary>
public sealed record LanternRequest(IReadOnlyList<string> Keywords)
{
    public static LanternRequest WithKeywords(params string[] keywords) => new(keywords);
}

/// <summary>The fixed places of a banner on the screen.</summary>
public enum LanternSpot { Top, Bottom, Centre, TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>A banner size in density-independent pixels; the full-width size takes the screen's width and a height of its own.</summary>
public readonly record struct LanternSize(int Width, int Height, bool FullWidth = false)
{
    public static LanternSize Standard { get; } = new(320, 50);
    public static LanternSize FullWidthStrip { get; } = new(0, 50, FullWidth: true);
    public static LanternSize Leaderboard { get; } = new(728, 90);
    public static LanternSize Wide { get; } = new(468, 60);
    public static LanternSize MediumRectangle { get; } = new(300, 250);
}

/// <summary>Our own published test identifiers: a unit that always serves the house test creatives.</summary>
public static class LanternTestUnits
{
    public const string AndroidBanner = "lantern-test:android:banner:0001";
    public const string AndroidInterstitial = "lantern-test:android:interstitial:0002";
    public const string AndroidRewarded = "lantern-test:android:rewarded:0003";
    public const string IosBanner = "lantern-test:ios:banner:0101";
    public const string IosInterstitial = "lantern-test:ios:interstitial:0102";
    public const string IosRewarded = "lantern-test:ios:rewarded:0103";
}
