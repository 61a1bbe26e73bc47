using Emberwing.Engine;

namespace Emberwing.Sdk.Ads;

/// <summary>
/// What both stand-in networks share: their behaviour, their creatives, a seeded random and their own clock. An
/// answer is due after some seconds of real time and reaches the game on the main thread, through the world's
/// dispatcher, in a later frame than the request. The network is an overlay: it draws the ads it shows. It caps
/// interstitials on its own side (<see cref="NetworkBehaviour.FirstInterstitialSeconds"/>,
/// <see cref="NetworkBehaviour.InterstitialMinSeconds"/>); rewarded ads, which the player asks for, never.
/// </summary>
public abstract class AdNetwork : Overlay
{
    readonly List<(double DueAt, Action Answer)> pending = [];
    readonly List<Action> due = [];
    readonly string name;
    double now;
    double? lastInterstitialAt;

    /// <param name="name">What the log calls it.</param>
    /// <param name="salt">Sets this network's random choices apart from the game's and the other network's.</param>
    protected AdNetwork(World world, string name, int salt)
    {
        World = world;
        this.name = name;
        Random = new Random(world.Seed ^ salt);
        world.Services.Overlays.Add(this);
    }

    protected World World { get; }
    protected Random Random { get; }

    public NetworkBehaviour Behaviour { get; set; } = NetworkBehaviour.Default;

    /// <summary>The creatives it serves, one picked at random for each load.</summary>
    public IReadOnlyList<HouseAd> Creatives { get; set; } = [];

    /// <summary>The full-window ad showing now, if any.</summary>
    public FullWindowAd? Showing { get; private set; }

    public override bool IsModal => Showing != null;

    public override void Step(float realSeconds)
    {
        now += realSeconds;
        // An ad behind another window is not being watched: its countdown holds until the window returns.
        if (World.Services.Device.HasFocus) Showing?.Step(realSeconds);
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].DueAt <= now + 1e-6) due.Add(pending[i].Answer);
        if (due.Count == 0) return;
        pending.RemoveAll(p => p.DueAt <= now + 1e-6);
        foreach (var answer in due) World.Dispatcher.Post(answer);
        due.Clear();
    }

    public override void Record(OverlayRecorder into) => Showing?.Record(into);

    /// <summary>Closes the ad once its close button shows, as the close button does.</summary>
    public override bool Back() => Showing?.Back() ?? false;

    /// <summary>Answers on the main thread after <paramref name="seconds"/> of the network's time; at the soonest in the next frame.</summary>
    internal void Later(float seconds, Action answer) => pending.Add((now + Math.Max(0, seconds), answer));

    /// <summary>Answers in the next frame.</summary>
    internal void Answer(Action answer) => Later(0, answer);

    internal bool Fills(float fill) => Random.NextDouble() < fill;

    internal bool ShowFails() => Random.NextDouble() < Behaviour.ShowFailure;

    /// <summary>The frequency cap lets an interstitial show now: the run is old enough and the last one long enough ago.</summary>
    internal bool InterstitialAllowed =>
        now + 1e-6 >= Behaviour.FirstInterstitialSeconds &&
        (lastInterstitialAt is not { } last || now - last + 1e-6 >= Behaviour.InterstitialMinSeconds);

    internal HouseAd PickCreative() =>
        Creatives.Count == 0 ? FullWindowAd.Plain : Creatives[Random.Next(Creatives.Count)];

    /// <summary>
    /// Covers the window with <paramref name="creative"/> until it is closed. A rewarded ad watched to its end
    /// tells <paramref name="earned"/> on the main thread in that same frame, before its card says so.
    /// </summary>
    internal void Present(HouseAd creative, bool rewarded, Action<bool> closed, Action? earned = null)
    {
        Showing = new FullWindowAd(creative, rewarded, Behaviour, earned == null ? null : () => Answer(earned), watched =>
        {
            Showing = null;
            closed(watched);
        });
        if (!rewarded) lastInterstitialAt = now;
        World.Log.Info($"ads: {name} shows {(rewarded ? "a rewarded ad" : "an interstitial")}");
    }
}
