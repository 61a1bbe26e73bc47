using System.Runtime.CompilerServices;
using Emberwing.Engine;
using Emberwing.Sdk.Ads;

namespace Emberwing.Sdk.Lantern;

/// <summary>
/// Our stand-in for ad SDK A, one per world: initialisation, a main-thread dispatcher, and the banners,
/// interstitials and rewarded ads made for it. It serves every unit identifier, the empty one of a desktop build
/// included, with our own house creatives. Initialisation completes on a thread of its own; every ad event comes
/// on the main thread.
/// </summary>
public sealed class LanternAds : AdNetwork
{
    public const float InitSeconds = 0.5f;

    static readonly ConditionalWeakTable<World, LanternAds> ByWorld = [];

    readonly List<LanternBanner> banners = [];

    LanternAds(World world) : base(world, "lantern", salt: 0x1a47e2) { }

    public static LanternAds For(World world) => ByWorld.GetValue(world, static w => new LanternAds(w));

    public bool Initialized { get; private set; }

    /// <summary>The banner views not destroyed, shown or not, oldest first.</summary>
    public IReadOnlyList<LanternBanner> Banners => banners;

    /// <summary>The unit and the request of the latest load asked for, of any format.</summary>
    public (string UnitId, LanternRequest Request)? LastLoad { get; private set; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> is called on the SDK's own thread.</summary>
    public void Initialize(Action<LanternStatus> onComplete)
    {
        Later(InitSeconds, () =>
        {
            Initialized = true;
            var worker = new Thread(() => onComplete(new LanternStatus(true, "ready"))) { Name = "lantern-init", IsBackground = true };
            worker.Start();
            // Joined, so that what the callback hands to the dispatcher runs in a frame that replays can count on.
            worker.Join();
        });
    }

    /// <summary>Runs <paramref name="action"/> on the main thread during the next frame.</summary>
    public void RunOnMainThread(Action action) => World.Dispatcher.Post(action);

    public override void Record(OverlayRecorder into)
    {
        foreach (var banner in banners)
            if (banner.Visible) banner.Record(into);
        base.Record(into);
    }

    internal void Add(LanternBanner banner) => banners.Add(banner);

    internal void Remove(LanternBanner banner) => banners.Remove(banner);

    /// <summary>After the load time: a creative, or a "no fill" error.</summary>
    internal void Load(string unitId, LanternRequest request, float fill, Action<HouseAd> loaded, Action<LanternError> failed)
    {
        LastLoad = (unitId, request);
        var fills = Fills(fill);
        var creative = PickCreative();
        Later(Behaviour.LoadSeconds, () =>
        {
            if (fills) loaded(creative);
            else failed(new LanternError(3, "no fill: the network had no ad for this request"));
        });
    }
}
