using System.Globalization;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Storage;

/// <summary>The player's progress: named 32-bit integers and texts, kept on the device between runs.</summary>
public sealed class ProgressStore : IDisposable
{
    // Held changes, and a file that was locked at start, are tried again about twice a second.
    private const int FramesBetweenRetries = 30;
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(5);
    private const int StartWaitSeconds = 5;
    private const int RetryWaitSeconds = 1;

    private readonly string _path;
    private readonly Dictionary<string, ProgressEntry> _values;
    // Keys whose last change the file has not taken yet (locked, disk full); memory keeps them and they are retried.
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private ProgressDatabase? _database;
    private BackgroundCommits? _background;
    private bool _commitsInBackground;
    private bool _fileLocked;
    private int _framesToRetry;
    private bool _disposed;

    private ProgressStore(string path, ProgressDatabase? database, OpenOutcome outcome, Dictionary<string, ProgressEntry> values)
    {
        _path = path;
        _database = database;
        _fileLocked = outcome == OpenOutcome.Locked;
        _values = values;
    }

    /// <summary>Opens or creates the store; an unreadable file is set aside and replaced, and an unusable folder leaves a store in memory.</summary>
    public static ProgressStore Open(string databasePath) => Open(databasePath, StartWaitSeconds);

    /// <summary>As <see cref="Open(string)"/>, waiting at most <paramref name="waitSeconds"/> for another program's lock.</summary>
    internal static ProgressStore Open(string databasePath, int waitSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        var values = new Dictionary<string, ProgressEntry>(StringComparer.Ordinal);
        var (database, outcome) = ProgressStoreOpener.Open(databasePath, values, waitSeconds);
        return new ProgressStore(databasePath, database, outcome, values);
    }

    /// <summary>A store that shows what the file holds but writes nothing (a folder that cannot be written to).</summary>
    public static ProgressStore InMemory(string databasePath)
    {
        var values = new Dictionary<string, ProgressEntry>(StringComparer.Ordinal);
        foreach (var entry in ProgressSnapshot.Read(databasePath, out _) ?? [])
            values[entry.Key] = entry;
        return new ProgressStore(databasePath, null, OpenOutcome.Refused, values);
    }

    /// <summary>
    /// While true, a change is in memory at once and committed moments later on the store's own thread, so play never
    /// waits on the disk; <see cref="Flush"/> and closing the store wait for those commits. False (the default): a
    /// change is committed before the call returns.
    /// </summary>
    public bool CommitsInBackground
    {
        get => _commitsInBackground;
        set
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _commitsInBackground = value;
            if (!value)
                StopBackground();
        }
    }

    /// <summary>True while changes wait for the file (another program holds it, or the disk refused them).</summary>
    public bool HasHeldChanges => _unsaved.Count > 0;

    /// <summary>The integer under the key; 0 when absent or holding a text.</summary>
    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer under the key; the default when absent or holding a text.</summary>
    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var entry) && !entry.IsText ? entry.IntValue : defaultValue;

    /// <summary>Stores an integer and commits it before returning (or holds it while the file is locked).</summary>
    public void SetInt(string key, int value) => Set(new ProgressEntry(key, value, null));

    /// <summary>The text under the key; empty when absent or holding an integer.</summary>
    public string GetString(string key) => GetString(key, "");

    /// <summary>The text under the key; the default when absent or holding an integer.</summary>
    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var entry) && entry.TextValue is { } text ? text : defaultValue;

    /// <summary>Stores a text and commits it before returning (or holds it while the file is locked).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(new ProgressEntry(key, 0, value));
    }

    /// <summary>True when the key holds a value of either type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the key and commits that before returning; an absent key is left alone.</summary>
    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.Remove(key))
            Save(key);
    }

    /// <summary>Tries the held changes now rather than at the next retry.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        DrainBackground();
        Retry();
    }

    /// <summary>Called once a frame: now and then retries held changes, or opening a file that was locked at start.</summary>
    public void Tick()
    {
        if (_disposed)
            return;
        HoldFailedCommits();
        if (!_fileLocked && _unsaved.Count == 0)
            return;
        if (--_framesToRetry > 0)
            return;
        _framesToRetry = FramesBetweenRetries;
        Retry();
    }

    /// <summary>Every key with its value, in ordinal key order.</summary>
    public IReadOnlyList<ProgressEntry> Entries() => [.. _values.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)];

    /// <summary>Saves what it can, waiting a few seconds for a lock to go, and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        StopBackground();
        _disposed = true;
        if (_fileLocked && _unsaved.Count > 0)
            Reopen(StartWaitSeconds);
        if (_database is null)
        {
            if (_unsaved.Count > 0)
                Log.Error($"Progress store {_path} never opened; {_unsaved.Count} changes made this session could not be saved and are lost.");
            return;
        }

        _database.WaitForLocks(_exitWait);
        SaveHeld();
        if (_unsaved.Count > 0)
            Log.Error($"Progress store {_path}: {_unsaved.Count} changes could not be saved and are lost.");
        _database.Dispose();
    }

    private void Set(ProgressEntry entry)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Screens rewrite the same flags on every start; an unchanged value needs no disk write.
        if (_values.TryGetValue(entry.Key, out var current) && current == entry)
            return;
        _values[entry.Key] = entry;
        Save(entry.Key);
    }

    private void Save(string key)
    {
        if (_database is null)
        {
            if (_fileLocked)
                _unsaved.Add(key);
            return;
        }
        if (_unsaved.Count > 0)
        {
            // Written in turn by the next retry, so a locked file costs one failed attempt per retry, not per change.
            _unsaved.Add(key);
            return;
        }
        if (_commitsInBackground)
        {
            // Made on the first change, so a store that opened on a locked file gets its thread once it has a file.
            _background ??= new BackgroundCommits(_database);
            _background.Commit(key, _values.TryGetValue(key, out var entry) ? entry : null);
            return;
        }

        if (TryWrite(key) is { } error)
        {
            _unsaved.Add(key);
            _framesToRetry = FramesBetweenRetries;
            Log.Error($"Progress store {_path} could not save \"{key}\" ({error}); keeping changes in memory and retrying.");
        }
    }

    private void StopBackground()
    {
        if (_background is not { } background)
            return;
        background.Dispose();
        DrainBackground();
        HoldFailedCommits();
        _background = null;
    }

    // Commits what the store's thread has not yet, here and now.
    private void DrainBackground()
    {
        if (_background is not { } background)
            return;
        lock (background.Gate)
            background.Drain();
    }

    // A commit the store's thread could not make is held and retried like one refused here.
    private void HoldFailedCommits()
    {
        if (_background is not { HasFailures: true } background)
            return;
        while (background.TryTakeFailure(out var failure))
        {
            if (_unsaved.Add(failure.Key))
                Log.Error($"Progress store {_path} could not save \"{failure.Key}\" ({failure.Error}); keeping changes in memory and retrying.");
        }
        _framesToRetry = FramesBetweenRetries;
    }

    private void Retry()
    {
        if (_fileLocked && !ProgressDatabase.IsHeldElsewhere(_path))
            Reopen(RetryWaitSeconds);
        else if (_database is not null)
            SaveHeld();
    }

    private void SaveHeld()
    {
        if (_background is not { } background)
        {
            WriteHeld();
            return;
        }
        // What is queued is older than what memory holds for the held keys: it goes first.
        lock (background.Gate)
        {
            background.Drain();
            WriteHeld();
        }
    }

    private void WriteHeld()
    {
        if (_unsaved.Count == 0)
            return;
        var held = _unsaved.ToArray();
        foreach (var key in held)
        {
            if (TryWrite(key) is not null)
                return;
            _unsaved.Remove(key);
        }

        Log.Info($"Progress store {_path} is saving again; {held.Length} held changes written.");
    }

    private string? TryWrite(string key) =>
        _values.TryGetValue(key, out var entry) ? _database!.TryWrite(entry) : _database!.TryDelete(key);

    // The file wins for every key this session has not changed; the session's changes are written over it, with
    // a copy of the file kept first.
    private void Reopen(int waitSeconds)
    {
        var stored = new Dictionary<string, ProgressEntry>(StringComparer.Ordinal);
        var (database, outcome) = ProgressStoreOpener.Open(_path, stored, waitSeconds);
        if (outcome == OpenOutcome.Locked)
            return;
        _fileLocked = false;
        _database = database;
        foreach (var (key, entry) in stored)
        {
            if (!_unsaved.Contains(key))
                _values[key] = entry;
        }
        if (database is null)
        {
            _unsaved.Clear();
            return;
        }

        if (_unsaved.Count > 0 && stored.Count > 0)
            KeepCopyBeforeMerging();
        Log.Info($"Progress store {_path} is open now; {stored.Count} saved keys read, {_unsaved.Count} changes of this session to write.");
        SaveHeld();
    }

    private void KeepCopyBeforeMerging()
    {
        var copy = _path + ".before-" + WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (!File.Exists(copy))
                File.Copy(_path, copy);
        }
        catch (IOException error)
        {
            Log.Warning($"Progress store {_path}: no copy could be kept before writing this session's changes ({error.Message}).");
        }
    }
}
