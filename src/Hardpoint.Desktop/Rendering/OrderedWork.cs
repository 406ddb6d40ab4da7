namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Does a list of jobs on a few worker threads and the calling thread together, and hands each job back to the
/// caller in list order as soon as it is done. Each thread does its jobs with a doer of its own, so doers may
/// keep scratch space. A job that throws is handed back all the same, and its exception is thrown once every
/// job has been handed back.
/// </summary>
internal sealed class OrderedWork<T> : IDisposable where T : class
{
    private readonly Action<T> callerDoer;
    private readonly Func<Action<T>> makeDoer;
    private readonly List<Thread> workers = [];
    private readonly SemaphoreSlim start = new(0);
    private readonly Lock gate = new();
    private readonly List<T> none = [];
    private List<T> jobs;
    private int[] done = [];
    private int next;
    private Exception? failure;
    private volatile bool stopping;

    public OrderedWork(int workerCount, Func<Action<T>> makeDoer)
    {
        this.makeDoer = makeDoer;
        jobs = none;
        callerDoer = makeDoer();
        for (var i = 0; i < workerCount; i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = $"{typeof(T).Name} worker {i + 1}" };
            workers.Add(worker);
            worker.Start();
        }
    }

    /// <summary>Does every job, calling <paramref name="then"/> for each in order on this thread.</summary>
    public void Run(List<T> list, Action<T> then)
    {
        lock (gate)
        {
            jobs = list;
            next = 0;
            if (done.Length < list.Count) done = new int[Math.Max(list.Count, done.Length * 2)];
            Array.Clear(done, 0, list.Count);
        }
        if (list.Count > 1 && workers.Count > 0) start.Release(workers.Count);
        var spin = new SpinWait();
        for (var i = 0; i < list.Count; i++)
        {
            while (Volatile.Read(ref done[i]) == 0)
                if (!DoNext(callerDoer)) spin.SpinOnce();
            then(list[i]);
        }
        lock (gate) jobs = none;
        if (Interlocked.Exchange(ref failure, null) is { } error) throw new InvalidOperationException("A job failed on a worker thread.", error);
    }

    public void Dispose()
    {
        stopping = true;
        if (workers.Count > 0) start.Release(workers.Count);
        foreach (var worker in workers) worker.Join();
        start.Dispose();
    }

    private void Work()
    {
        var doer = makeDoer();
        while (true)
        {
            start.Wait();
            if (stopping) return;
            while (DoNext(doer)) { }
        }
    }

    /// <summary>Claims the next job not yet begun and does it; false when none is left.</summary>
    private bool DoNext(Action<T> doer)
    {
        T job;
        int index;
        lock (gate)
        {
            if (next >= jobs.Count) return false;
            index = next++;
            job = jobs[index];
        }
        try
        {
            doer(job);
        }
        catch (Exception error)
        {
            Interlocked.CompareExchange(ref failure, error, null);
        }
        Volatile.Write(ref done[index], 1);
        return true;
    }
}
