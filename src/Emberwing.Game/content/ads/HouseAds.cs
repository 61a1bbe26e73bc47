/*
 * Holds three ads, each a title, a line of text and a picture picked from EnvironmentPictures by
 * index 0 to 2; the first read of All builds the set, and later reads get the same array.
 */
using Emberwing.Game.Content.Menu;
using Emberwing.Sdk.Ads;

namespace Emberwing.Game.Content.Ads;

/// <summary>The creatives our stand-in networks serve: Emberwing's own worlds, painted in code.</summary>
static class HouseAds
{
    static readonly Lazy<HouseAd[]> Painted = new(() =>
    [
        new("Hunt the Village", "Stalk deer and rhinos through meadows and farms. Play Emberwing.", EnvironmentPictures.Of(0)),
        new("Rule the City Skies", "Swoop between towers and burn through the streets. Play Emberwing.", EnvironmentPictures.Of(1)),
        new("Set the Sea Ablaze", "Hunt along the shores, piers and boats. Play Emberwing.", EnvironmentPictures.Of(2)),
    ]);

    public static IReadOnlyList<HouseAd> All => Painted.Value;
}
