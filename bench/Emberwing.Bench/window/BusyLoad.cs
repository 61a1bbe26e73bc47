namespace Emberwing.Bench;

/// <summary>A busy machine: one thread per core spinning, as a build or a browser would keep them.</summary>
sealed class BusyLoad : IDisposable
{
    readonly Thread[] threads;
    volatile bool stop;

    public BusyLoad()
    {
        threads = new Thread[Environment.ProcessorCount];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Spin) { IsBackground = true, Name = $"busy {i}" };
            threads[i].Start();
        }
    }

    void Spin()
    {
        var x = 1.0;
        while (!stop) x = x * 1.0000001 + 1e-9;
        GC.KeepAlive(x);
    }

    public void Dispose()
    {
        stop = true;
        foreach (var t in threads) t.Join();
    }
}
