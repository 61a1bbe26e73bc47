using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>
/// How long a break's "Advertisement loading..." notice stays: two seconds of real time (the break has stopped
/// scaled time, and an ad holds it), and never past the close of the ad it waited for.
/// </summary>
public static class LoadingAdNotice
{
    public const double Seconds = 2;

    /// <summary>A routine that hides <paramref name="notice"/> when its time is up.</summary>
    public static IEnumerator<Wait> Hide(World world, SceneObject? notice)
    {
        var overlays = world.Services.Overlays;
        var until = world.Time.RealNow + Seconds;
        var adShowed = false;
        while (world.Time.RealNow + 1e-6 < until && !(adShowed && !overlays.IsModal))
        {
            adShowed |= overlays.IsModal;
            yield return Wait.NextFrame;
        }
        notice?.SetActive(false);
    }
}
