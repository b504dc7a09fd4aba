using Ironshift.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>The player's progress: named 32-bit integers and texts, kept on the device between runs.</summary>
public sealed class ProgressStore : IDisposable
{
    private readonly string _path;
    private readonly ProgressDatabase? _database;
    private readonly Dictionary<string, ProgressEntry> _values;
    // Keys whose last change the file refused (disk full); memory keeps them and later writes retry them.
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _disposed;

    private ProgressStore(string path, ProgressDatabase? database, Dictionary<string, ProgressEntry> values)
    {
        _path = path;
        _database = database;
        _values = values;
    }

    /// <summary>
    /// Opens or creates the store; an unreadable file is set aside (named for the time <paramref name="time"/> tells)
    /// and replaced, and an unusable folder leaves a store in memory.
    /// </summary>
    public static ProgressStore Open(string databasePath, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        var values = new Dictionary<string, ProgressEntry>(StringComparer.Ordinal);
        var database = ProgressStoreOpener.Open(databasePath, values, time ?? TimeProvider.System);
        return new ProgressStore(databasePath, database, values);
    }

    /// <summary>The integer under the key; 0 when absent or holding a text.</summary>
    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer under the key; the default when absent or holding a text.</summary>
    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var entry) && !entry.IsText ? entry.IntValue : defaultValue;

    /// <summary>Stores an integer and commits it before returning.</summary>
    public void SetInt(string key, int value) => Set(new ProgressEntry(key, value, null));

    /// <summary>The text under the key; empty when absent or holding an integer.</summary>
    public string GetString(string key) => GetString(key, "");

    /// <summary>The text under the key; the default when absent or holding an integer.</summary>
    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var entry) && entry.TextValue is { } text ? text : defaultValue;

    /// <summary>Stores a text and commits it before returning.</summary>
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

    /// <summary>Pushes every change through to the device now rather than at the next checkpoint.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database is null)
            return;
        SaveHeld();
        Checkpoint(truncate: false);
    }

    /// <summary>Every key with its value, in ordinal key order.</summary>
    public IReadOnlyList<ProgressEntry> Entries() => [.. _values.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)];

    /// <summary>Saves what it can, empties the WAL into the file and closes it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_database is null)
            return;

        SaveHeld();
        if (_unsaved.Count > 0)
            Log.Error($"Progress store {_path}: {_unsaved.Count} changes could not be saved and are lost.");
        Checkpoint(truncate: true);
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
            return;
        if (_unsaved.Count > 0)
        {
            _unsaved.Add(key);
            SaveHeld();
            return;
        }

        if (TryWrite(key) is { } error)
        {
            _unsaved.Add(key);
            Log.Error($"Progress store {_path} could not save \"{key}\" ({error.Message}); keeping changes in memory and retrying with later writes.");
        }
    }

    private void SaveHeld()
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

    private SqliteException? TryWrite(string key)
    {
        try
        {
            if (_values.TryGetValue(key, out var entry))
                _database!.Write(entry);
            else
                _database!.Delete(key);
            return null;
        }
        catch (SqliteException error)
        {
            return error;
        }
    }

    private void Checkpoint(bool truncate)
    {
        try
        {
            _database!.Checkpoint(truncate);
        }
        catch (SqliteException error)
        {
            Log.Warning($"Progress store {_path} could not checkpoint its WAL ({error.Message}).");
        }
    }
}
