/*
 * Pins down when and on which thread the two ad networks call back. With a load time of 0, a
 * loaded answer must still come one frame after the request and on the main thread, while the
 * primary network's start callback comes on another thread. Code that handles that start callback
 * therefore cannot assume it is on the main thread.
 */
using Emberwing.Engine;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Ads;

public class NetworkTimingTests
{
    sealed class Listener(World world) : IVelmoLoadListener
    {
        /// <summary>
        /// Stays null until the placement reports a load, so a missing answer cannot pass for frame
        /// 0.
        /// </summary>
        public long? Frame;
        public int Thread;
        public void PlacementLoaded(string placementId) => (Frame, Thread) = (world.Time.Frame, Environment.CurrentManagedThreadId);
        public void PlacementLoadFailed(string placementId, VelmoLoadError error, string message) { }
    }

    [Fact]
    public void Both_networks_answer_on_the_main_thread_in_a_later_frame_even_without_load_time()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var main = Environment.CurrentManagedThreadId;
        var instant = NetworkBehaviour.Default with { LoadSeconds = 0 };
        var primary = LanternAds.For(world);
        var secondary = VelmoAds.For(world);
        (primary.Behaviour, secondary.Behaviour) = (instant, instant);
        // The secondary network gets a second to start, so the load measured below does not wait
        // for initialization.
        secondary.Initialize("123", testMode: true, new NoStart());
        host.Seconds(1);

        int? startThread = null;
        primary.Initialize(_ => startThread = Environment.CurrentManagedThreadId);
        var ad = new LanternInterstitial(primary, "");
        (long Frame, int Thread)? loaded = null;
        ad.Loaded += () => loaded = (world.Time.Frame, Environment.CurrentManagedThreadId);
        var listener = new Listener(world);
        // Read just before both loads; a single frame then runs, so asked + 1 rules out an answer
        // inside the call as well as a later one.
        var asked = world.Time.Frame;
        ad.Load(LanternRequest.WithKeywords("k"));
        secondary.Load(VelmoAds.Interstitial, listener);
        host.Frame();

        Assert.Equal((asked + 1, main), loaded);
        Assert.Equal((asked + 1, main), (listener.Frame, listener.Thread));
        host.Seconds(1);
        // Needed before the next check, since a null thread would also count as different from the
        // main one.
        Assert.NotNull(startThread);
        Assert.NotEqual(main, startThread);
    }

    sealed class NoStart : IVelmoStartListener
    {
        public void StartCompleted() { }
        public void StartFailed(VelmoStartError error, string message) { }
    }
}
