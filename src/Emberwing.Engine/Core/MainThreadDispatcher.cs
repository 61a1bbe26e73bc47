using System.Collections.Concurrent;

namespace Emberwing.Engine;

/// <summary>Runs actions posted from any thread on the main thread, at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void RunPending()
    {
        var count = queue.Count;
        while (count-- > 0 && queue.TryDequeue(out var action)) action();
    }
}
