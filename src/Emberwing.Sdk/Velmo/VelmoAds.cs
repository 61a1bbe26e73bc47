using System.Runtime.CompilerServices;
using Emberwing.Engine;
using Emberwing.Sdk.Ads;

namespace Emberwing.Sdk.Velmo;

/// <summary>
/// Our stand-in for ad SDK B, one per world: a game identifier (a numeric text), placements loaded and shown by
/// identifier with listeners. "video" is a skippable-after-a-delay interstitial, "rewardedVideo" a rewarded ad.
/// Loads asked for before initialisation wait for it; every answer comes on the main thread in a later frame.
/// An interstitial reports its completion when it closes; a rewarded ad the moment it has been watched to its end,
/// while its card still shows, and a skipped one when it closes. While the frequency cap holds interstitials back,
/// "video" keeps its ad but is not ready.
/// </summary>
public sealed class VelmoAds : AdNetwork
{
    public const string Interstitial = "video";
    public const string Rewarded = "rewardedVideo";
    public const float InitSeconds = 0.5f;

    static readonly ConditionalWeakTable<World, VelmoAds> ByWorld = [];

    readonly Dictionary<string, HouseAd> ready = [];
    readonly List<(string Placement, IVelmoLoadListener Listener)> waiting = [];

    VelmoAds(World world) : base(world, "velmo", salt: 0x7e1b05) { }

    public static VelmoAds For(World world) => ByWorld.GetValue(world, static w => new VelmoAds(w));

    public bool Initialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }

    public bool IsReady(string placementId) => ready.ContainsKey(placementId) && (placementId != Interstitial || InterstitialAllowed);

    /// <summary>A game identifier is a text of digits, as the network hands it out.</summary>
    public static bool IsGameId(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    public void Initialize(string gameId, bool testMode, IVelmoStartListener listener)
    {
        Later(InitSeconds, () =>
        {
            if (!IsGameId(gameId))
            {
                listener.StartFailed(VelmoStartError.InvalidArgument, $"'{gameId}' is not a game identifier");
                foreach (var (placement, waiter) in waiting)
                    waiter.PlacementLoadFailed(placement, VelmoLoadError.NotInitialized, "the network did not start");
                waiting.Clear();
                return;
            }
            (Initialized, GameId, TestMode) = (true, gameId, testMode);
            listener.StartCompleted();
            foreach (var (placement, waiter) in waiting) Load(placement, waiter);
            waiting.Clear();
        });
    }

    public void Load(string placementId, IVelmoLoadListener listener)
    {
        if (!World.Services.Device.IsNetworkReachable)
        {
            Answer(() => listener.PlacementLoadFailed(placementId, VelmoLoadError.NoConnection, "the network is not reachable"));
            return;
        }
        if (!Initialized)
        {
            waiting.Add((placementId, listener));
            return;
        }
        if (placementId is not (Interstitial or Rewarded))
        {
            Answer(() => listener.PlacementLoadFailed(placementId, VelmoLoadError.InvalidArgument, "no such placement for this game"));
            return;
        }
        var fills = Fills(placementId == Rewarded ? Behaviour.RewardedFill : Behaviour.InterstitialFill);
        var creative = PickCreative();
        Later(Behaviour.LoadSeconds, () =>
        {
            if (!fills)
            {
                listener.PlacementLoadFailed(placementId, VelmoLoadError.NoFill, "no ad to show for this placement now");
                return;
            }
            ready[placementId] = creative;
            listener.PlacementLoaded(placementId);
        });
    }

    public void Show(string placementId, IVelmoShowListener listener)
    {
        if (!IsReady(placementId))
        {
            var why = ready.ContainsKey(placementId) ? "the placement is not ready: the interstitial cap holds it back" : "the placement is not ready";
            Answer(() => listener.ShowFailed(placementId, VelmoShowError.NotReady, why));
            return;
        }
        ready.Remove(placementId, out var creative);
        if (Showing != null || ShowFails())
        {
            var error = Showing != null ? VelmoShowError.AlreadyShowing : VelmoShowError.Internal;
            Answer(() => listener.ShowFailed(placementId, error, "the ad could not be shown"));
            return;
        }
        if (placementId == Rewarded)
            Present(creative!, rewarded: true,
                closed: watched => { if (!watched) Answer(() => listener.ShowCompleted(placementId, VelmoCompletion.Skipped)); },
                earned: () => listener.ShowCompleted(placementId, VelmoCompletion.Completed));
        else Present(creative!, rewarded: false, closed: _ => Answer(() => listener.ShowCompleted(placementId, VelmoCompletion.Completed)));
        Answer(() => listener.ShowStarted(placementId));
    }
}
