using System.Collections.Concurrent;

namespace Ironshift.Platform.Storage;

/// <summary>
/// Commits a store's changes on a thread of its own, in the order they were made, so a frame that pays out a kill
/// does not wait on the disk. Whoever else touches the database takes <see cref="Gate"/> and drains first.
/// </summary>
internal sealed class BackgroundCommits : IDisposable
{
    private readonly ProgressDatabase _database;
    private readonly ConcurrentQueue<(string Key, ProgressEntry? Entry)> _queue = new();
    private readonly ConcurrentQueue<(string Key, string Error)> _failures = new();
    private readonly AutoResetEvent _wake = new(initialState: false);
    private readonly Thread _thread;
    private volatile bool _stopping;

    public BackgroundCommits(ProgressDatabase database)
    {
        _database = database;
        _thread = new Thread(Work) { IsBackground = true, Name = "Progress commits" };
        _thread.Start();
    }

    /// <summary>Held by whoever uses the database: this thread while it commits, the store's own thread otherwise.</summary>
    public object Gate { get; } = new();

    /// <summary>Queues the key's new value (or its removal, for none).</summary>
    public void Commit(string key, ProgressEntry? entry)
    {
        _queue.Enqueue((key, entry));
        _wake.Set();
    }

    /// <summary>Commits everything queued now, on the caller's thread; the caller holds <see cref="Gate"/>.</summary>
    public void Drain()
    {
        while (_queue.TryDequeue(out var change))
        {
            var error = change.Entry is { } entry ? _database.TryWrite(entry) : _database.TryDelete(change.Key);
            if (error is not null)
                _failures.Enqueue((change.Key, error));
        }
    }

    /// <summary>A commit that failed since the last call, for the store to hold and retry.</summary>
    public bool TryTakeFailure(out (string Key, string Error) failure) => _failures.TryDequeue(out failure);

    public bool HasFailures => !_failures.IsEmpty;

    /// <summary>Stops the thread once the queue is empty; the store drains whatever came after.</summary>
    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
        _thread.Join();
        _wake.Dispose();
    }

    private void Work()
    {
        while (!_stopping)
        {
            _wake.WaitOne();
            lock (Gate)
                Drain();
        }
    }
}
