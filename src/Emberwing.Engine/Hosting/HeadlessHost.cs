using System.Diagnostics;

namespace Emberwing.Engine;

/// <summary>
/// The desktop host without the window: the same frames, nothing drawn, no devices read. Time advances by a fixed
/// step (as fast as the machine goes) or follows the real clock.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(World world, float? fixedStep = DefaultStep)
    {
        World = world;
        FixedStep = fixedStep;
    }

    public World World { get; }
    /// <summary>Seconds per frame; null follows the real clock.</summary>
    public float? FixedStep { get; }

    /// <summary>Builds the scene at once, as a host does before its first frame.</summary>
    public HeadlessHost Start(string indexOrName)
    {
        var scene = World.Scenes.Registry.Resolve(indexOrName)
            ?? throw new ArgumentException($"no scene '{indexOrName}' in the build list", nameof(indexOrName));
        World.Scenes.LoadNow(scene);
        return this;
    }

    public HeadlessHost Start(int buildIndex) => Start(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Frame() => World.Frame(FixedStep ?? DefaultStep);

    public void Frames(int count)
    {
        for (var i = 0; i < count && !World.QuitRequested; i++) Frame();
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void Seconds(double seconds)
    {
        var step = FixedStep ?? DefaultStep;
        var frames = (int)Math.Ceiling(seconds / step - 1e-6);
        Frames(frames);
    }

    /// <summary>Runs until quit or the frame limit, on the real clock when there is no fixed step.</summary>
    public void Run(long? frameLimit)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        for (long n = 0; !World.QuitRequested && (frameLimit == null || n < frameLimit); n++)
        {
            if (FixedStep is { } step) { World.Frame(step); continue; }
            var now = clock.Elapsed.TotalSeconds;
            World.Frame((float)(now - last));
            last = now;
            Thread.Sleep(1);
        }
    }
}
