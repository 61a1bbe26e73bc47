/*
 * Advances each routine by one wait at a time and fires named methods through reflection, both
 * against the clock in GameTime. Start steps a routine at once and lists it only if it is left
 * waiting; RunDue later resumes those whose wait is over, then fires due calls. Stopping a routine
 * just sets its Finished flag, and the sweep in RunDue takes it off the list, so routines and
 * operations may stop others while the lists are being walked. The clock must advance between
 * RunDue passes, or nothing that waits for a later frame or time comes due.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Emberwing.Engine;

/// <summary>
/// Timed routines and delayed calls of operations by name. Routines end when their object stops being active
/// or is removed; delayed calls run on scaled time, survive deactivation and end only with their object.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Slack in seconds for frame times that do not add up exactly: a call due at 1.0 runs when the
    /// clock shows 0.9999995.
    /// </summary>
    const double Epsilon = 1e-6;
    /// <summary>
    /// Static, so every scheduler shares the cache; Lookup locks it for that reason.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo> Operations = [];

    readonly GameTime time;
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];
    readonly List<DelayedCall> due = [];
    long sequence;

    internal Scheduler(GameTime time) => this.time = time;

    /// <summary>
    /// Includes routines already stopped but not yet swept by RunDue.
    /// </summary>
    public int RoutineCount => routines.Count;
    public int PendingCallCount => calls.Count;

    /// <summary>Runs the routine at once up to its first wait.</summary>
    public Routine Start(Component owner, string name, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, name, body);
        // An inactive owner gets back a finished routine whose body never ran.
        if (!owner.IsActiveObject()) { routine.Finished = true; return routine; }
        if (Advance(routine)) routines.Add(routine);
        return routine;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name) r.Finished = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Finished = true;
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in routines)
            if (!r.Finished && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    public void CallLater(Component owner, string operation, double seconds)
    {
        // Looked up now, so a wrong name throws here and not when the call falls due.
        var method = Lookup(owner.GetType(), operation);
        calls.Add(new DelayedCall(owner, method, time.Now + Math.Max(0, seconds), sequence++));
    }

    public void CancelCalls(Component owner, string operation) =>
        calls.RemoveAll(c => c.Owner == owner && c.Method.Name == operation);

    public bool IsCallPending(Component owner, string operation) =>
        calls.Exists(c => c.Owner == owner && c.Method.Name == operation);

    /// <summary>Resumes due routines, then runs due delayed calls in the order they fall due.</summary>
    internal void RunDue()
    {
        // Routines started during this pass land beyond the count; they have already taken their
        // first step and wait for the next pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Finished || !IsDue(r)) continue;
            if (!r.Owner.IsActiveObject()) { r.Finished = true; continue; }
            Advance(r);
        }
        routines.RemoveAll(r => r.Finished);

        // Due calls are copied first because an operation may add or cancel calls; one it adds
        // waits for the next pass, even with no delay.
        due.Clear();
        foreach (var c in calls)
            if (time.Now + Epsilon >= c.DueAt) due.Add(c);
        if (due.Count == 0) return;
        // List.Sort is not stable, so the sequence number keeps calls due at the same time in the
        // order they were made.
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var c in due)
        {
            // Removed before it is invoked, so an operation can queue itself again, and if one
            // throws, the later calls stay pending.
            calls.Remove(c);
            if (c.Owner.Removed || !c.Owner.Object.Exists) continue;
            c.Method.Invoke(c.Owner, null);
        }
    }

    /// <summary>Ends the routines of an object that stopped being active.</summary>
    internal void EndRoutines(SceneObject obj)
    {
        foreach (var r in routines)
            if (r.Owner.Object == obj) r.Finished = true;
    }

    /// <summary>Drops everything of a removed component.</summary>
    internal void Drop(Component owner)
    {
        StopAll(owner);
        calls.RemoveAll(c => c.Owner == owner);
    }

    bool IsDue(Routine r) => r.WaitKind switch
    {
        WaitKind.NextFrame => time.Frame >= r.ResumeFrame,
        WaitKind.ScaledSeconds => time.Now + Epsilon >= r.ResumeAt,
        _ => time.RealNow + Epsilon >= r.ResumeAt,
    };

    /// <summary>Steps the iterator to its next wait; false when it has ended.</summary>
    bool Advance(Routine r)
    {
        if (!r.Body.MoveNext()) { r.Finished = true; return false; }
        // The body may have stopped its own routine during MoveNext.
        if (r.Finished) return false;
        var wait = r.Body.Current;
        r.WaitKind = wait.Kind;
        r.ResumeFrame = time.Frame + 1;
        // Counted from the current time, not the previous due time: a 0.5 s wait resumed at 0.52
        // next falls due at 1.02.
        r.ResumeAt = wait.Kind == WaitKind.RealSeconds ? time.RealNow + wait.Duration : time.Now + wait.Duration;
        return true;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Trimming.OwnTypesKeptWhole)]
    static MethodInfo Lookup(Type type, string operation)
    {
        lock (Operations)
        {
            if (Operations.TryGetValue((type, operation), out var known)) return known;
            var method = type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{type.Name} has no operation '{operation}' without arguments", nameof(operation));
            Operations[(type, operation)] = method;
            return method;
        }
    }

    sealed record DelayedCall(Component Owner, MethodInfo Method, double DueAt, long Sequence);
}
