/*
 * Carries VelmoAds' answers back to the game: each start, load or show call brings its own
 * listener, told the outcome later.
 */
namespace Emberwing.Sdk.Velmo;

public enum VelmoStartError { Internal, InvalidArgument }

public enum VelmoLoadError { NotInitialized, Internal, InvalidArgument, NoFill, NoConnection }

/// <summary>
/// NotReady leaves a capped ad loaded; AlreadyShowing and Internal come after Show has taken it, so
/// the placement needs another load.
/// </summary>
public enum VelmoShowError { NotReady, AlreadyShowing, InvalidArgument, Internal }

/// <summary>How a showing ended: closed early, watched to its end, or neither is known.</summary>
public enum VelmoCompletion { Skipped, Completed, Unknown }

public interface IVelmoStartListener
{
    void StartCompleted();
    void StartFailed(VelmoStartError error, string message);
}

public interface IVelmoLoadListener
{
    void PlacementLoaded(string placementId);
    void PlacementLoadFailed(string placementId, VelmoLoadError error, string message);
}

public interface IVelmoShowListener
{
    void ShowFailed(string placementId, VelmoShowError error, string message);
    void ShowStarted(string placementId);
    void ShowClicked(string placementId);
    /// <summary>
    /// An interstitial reports Completed however it closes; only a rewarded ad can report Skipped.
    /// </summary>
    void ShowCompleted(string placementId, VelmoCompletion completion);
}
