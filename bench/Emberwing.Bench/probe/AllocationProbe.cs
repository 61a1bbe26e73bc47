/*
 * Prints a report of the bytes allocated per frame in running scenes. For each case Report drives
 * one host through plain frames, probed frames and plain frames again, so the world plays on
 * through all three and the plain figures can be held against the probed total. EngineCalls then
 * times nothing but counts the bytes of a few single calls in a fresh level. The counts come from
 * the runtime's counter for the current thread, so work on other threads does not show.
 */
using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Wildlife;

namespace Emberwing.Bench;

/// <summary>
/// Where a steady frame allocates: for the menu and each level case, the bytes of plain frames, then the same
/// frames taken apart by <see cref="FrameProbe"/>, largest source first; then a level with the dragon firing,
/// and the engine calls that the sources come down to.
/// </summary>
static class AllocationProbe
{
    const int Frames = 600;
    const int FramesPerShot = 120;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"DOTNET_TieredPGO={System.Environment.GetEnvironmentVariable("DOTNET_TieredPGO") ?? "(default)"}, "
            + $"DOTNET_TieredCompilation={System.Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") ?? "(default)"}");
        output.WriteLine();
        Report(output, "menu", GameRun.Menu(seconds: 5), fireEvery: 0);
        foreach (var level in LevelCase.All) Report(output, level.ToString(), GameRun.Level(level, seconds: 10), fireEvery: 0);
        Report(output, $"{LevelCase.All[0]}, firing every {FramesPerShot} frames", GameRun.Level(LevelCase.All[0], seconds: 10), FramesPerShot);
        EngineCalls(output, GameRun.Level(LevelCase.All[0], seconds: 10).World);
    }

    static void Report(TextWriter output, string name, HeadlessHost host, int fireEvery)
    {
        var level = host.World.Find<gameplay>();
        // Plain frames must not overlap the probed ones: both advance the same world, and the
        // second plain run shows whether the level itself has changed meanwhile.
        var before = Plain(host, level);
        var probe = new FrameProbe(host.World);
        var step = host.FixedStep ?? HeadlessHost.DefaultStep;
        for (var i = 0; i < Frames; i++)
        {
            KeepPlaying(level);
            // Fires in frames 0, 120, 240, 360 and 480, five shots in 600 frames. The click is a
            // source of its own and part of the probed total, while the plain frames have no
            // shots, so the two differ in this case.
            if (fireEvery > 0 && i % fireEvery == 0) probe.Between("action: fire button click", () => host.World.Services.Ui.Click("fireButton"));
            probe.Frame(step);
        }
        var after = Plain(host, level);

        output.WriteLine(Invariant($"{name}: plain frames {before:F0} B/frame before and {after:F0} after the probe; probed {probe.TotalPerFrame:F0} B/frame over {Frames} frames"));
        output.WriteLine("     B/frame  allocating calls/frame  source");
        foreach (var (source, perFrame, calls) in probe.Sources)
            output.WriteLine(Invariant($"  {perFrame,10:F1}  {calls,22:F3}  {source}"));
        output.WriteLine();
    }

    /// <summary>Bytes of one call of the engine paths the sources above come down to, in a running level.</summary>
    static void EngineCalls(TextWriter output, World world)
    {
        var hitPoints = world.AllComponents.OfType<HitPointBar>().First();
        var bar = hitPoints.bar!.Object;
        // Remembering the state makes both SetActive calls real changes and leaves the bar as it
        // was found.
        var shown = bar.ActiveInHierarchy;
        output.WriteLine("engine calls in a running level, bytes per call:");
        Call(output, "Camera.Main(world)", () => Camera.Main(world));
        // The body is empty, so what is counted is the enumeration itself.
        Call(output, "foreach over SceneObject.Components", () => { foreach (var _ in hitPoints.Object.Components) { } });
        Call(output, "a hit-point bar hidden and shown again (SetActive twice)", () => { bar.SetActive(!shown); bar.SetActive(shown); });
    }

    static void Call(TextWriter output, string name, Action call)
    {
        const int Calls = 1000;
        // An uncounted round first, so that one-time allocations of the early calls do not enter
        // the average.
        for (var i = 0; i < Calls; i++) call();
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Calls; i++) call();
        output.WriteLine(Invariant($"  {(double)(GC.GetAllocatedBytesForCurrentThread() - start) / Calls,10:F1}  {name}"));
    }

    /// <summary>
    /// KeepPlaying runs inside the count here, but outside the probe's measured steps in Report, so
    /// anything it allocates shows in the plain figure alone.
    /// </summary>
    static double Plain(HeadlessHost host, gameplay? level)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            KeepPlaying(level);
            host.Frame();
        }
        return (double)(GC.GetAllocatedBytesForCurrentThread() - start) / Frames;
    }

    /// <summary>
    /// The menu has no level controller, so there is nothing to keep going.
    /// </summary>
    static void KeepPlaying(gameplay? level)
    {
        if (level != null) GameRun.KeepPlaying(level);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so numbers have
    /// a decimal point on any machine.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
