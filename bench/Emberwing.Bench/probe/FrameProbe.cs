using System.Reflection;
using Emberwing.Engine;

namespace Emberwing.Bench;

/// <summary>
/// Runs a world's frame step by step in the engine's own order and counts the bytes each step allocates on this
/// thread: every engine stage, and each component hook by component type. Frames it runs are real frames.
/// </summary>
sealed class FrameProbe
{
    const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
    static readonly Func<Component, bool> Started = Open<Func<Component, bool>>(typeof(Component).GetProperty("Started", Hidden)!.GetMethod!);
    static readonly Action<Component> OnFrame = Open<Action<Component>>(Hook("OnFrame"));
    static readonly Action<Component> OnAfterFrame = Open<Action<Component>>(Hook("OnAfterFrame"));
    static readonly Action<Component> OnImmediatePass = Open<Action<Component>>(Hook("OnImmediatePass"));

    readonly World world;
    readonly Action<float, bool> advanceTime;
    readonly Action<float> stepOverlays;
    readonly Action beginInput, processUi, runDispatcher, startPending, runDue, beginImmediatePass, beginComponent, draw, deferredWork;
    readonly Action<float> stepPhysics, stepAnimation;
    readonly Dictionary<string, (long Bytes, int Calls)> sources = [];
    int frames;

    public FrameProbe(World world)
    {
        this.world = world;
        var services = world.Services;
        advanceTime = Bound<Action<float, bool>>(world.Time, "Advance");
        stepOverlays = Bound<Action<float>>(services.Overlays, "Step");
        beginInput = Bound<Action>(services.Input, "BeginFrame");
        processUi = Bound<Action>(services.Ui, "ProcessInput");
        runDispatcher = Bound<Action>(world.Dispatcher, "RunPending");
        startPending = Bound<Action>(world, "StartPending");
        runDue = Bound<Action>(world.Scheduler, "RunDue");
        stepPhysics = Bound<Action<float>>(services.Physics, "Step");
        stepAnimation = Bound<Action<float>>(services.Animation, "Step");
        beginImmediatePass = Bound<Action>(services, "BeginImmediatePass");
        beginComponent = Bound<Action>(services.Gui, "BeginComponent");
        draw = Bound<Action>(services, "Draw");
        deferredWork = Bound<Action>(world, "DeferredWork");
    }

    /// <summary>Bytes per frame by source, largest first, with how many of its calls per frame allocated at all.</summary>
    public IEnumerable<(string Source, double BytesPerFrame, double AllocatingCallsPerFrame)> Sources =>
        sources.OrderByDescending(s => s.Value.Bytes).Select(s => (s.Key, (double)s.Value.Bytes / frames, (double)s.Value.Calls / frames));

    public double TotalPerFrame => frames == 0 ? 0 : (double)sources.Values.Sum(s => s.Bytes) / frames;

    /// <summary>Runs something outside the frame, such as a button press, and counts what it allocates.</summary>
    public void Between(string source, Action action) => Measure(source, action);

    /// <summary>One frame, as World.Frame runs it: keep the two in step (the report's plain and probed totals show a drift).</summary>
    public void Frame(float realSeconds)
    {
        Measure("engine: time", () => advanceTime(realSeconds, world.Services.Overlays.IsModal));
        Measure("engine: input", beginInput);
        Measure("engine: ui input", processUi);
        Measure("engine: overlays", () => stepOverlays(world.Time.RealDelta));
        Measure("engine: dispatcher", runDispatcher);
        Measure("engine: start pending", startPending);
        RunHook("frame", OnFrame, before: null);
        Measure("engine: routines and delayed calls", runDue);
        Measure("engine: physics (with trigger hooks)", () => stepPhysics(world.Time.Delta));
        Measure("engine: animation", () => stepAnimation(world.Time.Delta));
        RunHook("after frame", OnAfterFrame, before: null);
        Measure("engine: immediate pass begin", beginImmediatePass);
        RunHook("immediate", OnImmediatePass, beginComponent);
        Measure("engine: draw", draw);
        Measure("engine: deferred work", deferredWork);
        frames++;
    }

    void RunHook(string hook, Action<Component> call, Action? before)
    {
        var components = world.AllComponents;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!Started(c) || !c.IsActive) continue;
            before?.Invoke();
            var start = GC.GetAllocatedBytesForCurrentThread();
            call(c);
            var spent = GC.GetAllocatedBytesForCurrentThread() - start;
            if (spent > 0) Add($"{hook}: {c.GetType().Name}", spent);
        }
    }

    // The closures above are made before the count starts, so they are not counted.
    void Measure(string stage, Action step)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        step();
        var spent = GC.GetAllocatedBytesForCurrentThread() - start;
        if (spent > 0) Add(stage, spent);
    }

    void Add(string source, long spent)
    {
        var (total, calls) = sources.GetValueOrDefault(source);
        sources[source] = (total + spent, calls + 1);
    }

    static MethodInfo Hook(string name) => typeof(Component).GetMethod(name, Hidden)!;

    static T Open<T>(MethodInfo method) where T : Delegate => method.CreateDelegate<T>();

    static T Bound<T>(object target, string name) where T : Delegate =>
        (target.GetType().GetMethod(name, Hidden) ?? throw new MissingMethodException(target.GetType().Name, name)).CreateDelegate<T>(target);
}
