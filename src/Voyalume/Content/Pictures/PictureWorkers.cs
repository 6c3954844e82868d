namespace Voyalume.Content.Pictures;

/// <summary>
/// The game's own threads for painting and decoding pictures, apart from the shared thread pool
/// (the frame loop's continuations need that one free). Jobs a screen is waiting for go first;
/// warming the disk cache runs on a thread of its own, one picture at a time, so it never holds
/// up a screen's pictures and never fills every core. The host may lower the threads' priority.
/// </summary>
public sealed class PictureWorkers : IDisposable
{
    readonly Queue<Action> urgent = new();
    readonly Queue<Action> background = new();
    readonly object gate = new();
    readonly Action<string> log;
    readonly List<Thread> threads = new();
    bool stopping;
    int busy;

    /// <param name="urgentThreads">Threads for the pictures a screen waits for.</param>
    /// <param name="onThreadStart">Runs first on every worker thread (the host lowers its priority there).</param>
    public PictureWorkers(int urgentThreads, Action<string> log, Action? onThreadStart = null)
    {
        this.log = log;
        for (int i = 0; i < Math.Max(1, urgentThreads); i++) Start("pictures", () => Take(urgent, null), onThreadStart);
        // The warming thread also helps with the urgent queue when it would otherwise wait.
        Start("picture warming", () => Take(urgent, background), onThreadStart);
    }

    void Start(string name, Func<Action?> take, Action? onThreadStart)
    {
        var t = new Thread(() =>
        {
            onThreadStart?.Invoke();
            while (take() is { } job)
            {
                try { job(); }
                catch (Exception e) { log($"pictures: a background job failed: {e.Message}"); }
                finally { Interlocked.Decrement(ref busy); }
            }
        })
        { IsBackground = true, Name = name, Priority = ThreadPriority.BelowNormal };
        threads.Add(t);
        t.Start();
    }

    Action? Take(Queue<Action> first, Queue<Action>? second)
    {
        lock (gate)
        {
            while (true)
            {
                if (stopping) return null;
                if (first.TryDequeue(out var job)) return job;
                if (second != null && second.TryDequeue(out job)) return job;
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Queues a job a screen waits for: it runs before any warming.</summary>
    public void Urgent(Action job) => Add(urgent, job);

    /// <summary>Queues warming: it runs when nothing urgent is waiting, on one thread.</summary>
    public void Background(Action job) => Add(background, job);

    void Add(Queue<Action> queue, Action job)
    {
        Interlocked.Increment(ref busy);
        lock (gate)
        {
            queue.Enqueue(job);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Jobs queued or running.</summary>
    public int Pending => Volatile.Read(ref busy);

    /// <summary>Drops the warming not started yet (a screen changed its mind).</summary>
    public void ClearBackground()
    {
        lock (gate)
        {
            Interlocked.Add(ref busy, -background.Count);
            background.Clear();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
    }
}
