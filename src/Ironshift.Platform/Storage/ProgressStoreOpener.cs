using Ironshift.Platform.Core;

namespace Ironshift.Platform.Storage;

/// <summary>How opening the store's file went.</summary>
internal enum OpenOutcome
{
    Opened,
    /// <summary>Another program holds the file; opening is worth trying again.</summary>
    Locked,
    /// <summary>The folder or disk refuses the file; this session keeps progress in memory.</summary>
    Refused,
}

/// <summary>Gets the store a file to write to whatever state the file is in; without one, progress stays in memory.</summary>
internal static class ProgressStoreOpener
{
    public static (ProgressDatabase? Database, OpenOutcome Outcome) Open(string path, Dictionary<string, ProgressEntry> values, int waitSeconds)
    {
        StrayWal? wal;
        try
        {
            wal = StrayWal.TakeAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Progress store {path} has a write-ahead log beside it that could not be moved aside ({error.Message}); progress will not be saved this session.");
            return (null, OpenOutcome.Refused);
        }

        try
        {
            var database = ProgressDatabase.Open(path, values, waitSeconds);
            if (wal is not null)
                Settle(path, wal, database, values);
            return (database, OpenOutcome.Opened);
        }
        catch (Exception error) when (ProgressFileCheck.IsDamage(error))
        {
            values.Clear();
            return Replace(path, error, wal, values, waitSeconds);
        }
        catch (Exception error) when (ProgressDatabase.IsLocked(error))
        {
            values.Clear();
            Log.Warning($"Progress store {path} is locked by another program ({error.Message}); keeping progress in memory and trying again.");
            if (wal is not null)
                Log.Warning($"Progress store {path} had a write-ahead log beside it; kept it as {wal.KeptAs} without applying it.");
            return (null, OpenOutcome.Locked);
        }
        catch (Exception error)
        {
            // Whatever was read before the failure stays, so the player still sees their progress this session.
            Log.Error($"Progress store {path} could not be opened ({error.Message}); progress will not be saved this session.");
            return (null, OpenOutcome.Refused);
        }
    }

    // A file holding progress of its own wins over a log that may belong to another copy of it; an empty or
    // damaged one takes the save the log completes.
    private static void Settle(string path, StrayWal wal, ProgressDatabase database, Dictionary<string, ProgressEntry> values)
    {
        if (values.Count > 0 || wal.Rows is not { Count: > 0 } rows)
        {
            Log.Warning($"Progress store {path} had a write-ahead log beside it that it does not need; kept it as {wal.KeptAs} without applying it.");
            return;
        }

        try
        {
            database.WriteAll(rows);
        }
        catch (IOException error)
        {
            Log.Error($"Progress store {path} could not take the {rows.Count} rows recovered from {wal.KeptAs} ({error.Message}); they hold until the game closes.");
        }
        foreach (var row in rows)
            values[row.Key] = row;
        Log.Warning($"Progress store {path} was missing its progress; recovered {rows.Count} rows from the write-ahead log beside it, kept as {wal.KeptAs}.");
    }

    private static (ProgressDatabase?, OpenOutcome) Replace(string path, Exception damage, StrayWal? wal, Dictionary<string, ProgressEntry> values, int waitSeconds)
    {
        string aside;
        try
        {
            aside = DamagedFile.SetAside(path);
        }
        catch (Exception error)
        {
            Log.Error($"Progress store {path} is unreadable ({damage.Message}) and could not be moved aside ({error.Message}); progress will not be saved this session.");
            return (null, OpenOutcome.Refused);
        }

        List<ProgressEntry> salvaged;
        if (wal?.Rows is { Count: > 0 } recovered)
        {
            // The log completes the damaged file (a checkpoint cut short), which beats reading round its bad pages.
            salvaged = recovered;
            Log.Warning($"Progress store {path} is unreadable ({damage.Message}); moved it aside to {aside} and started a fresh store with the {salvaged.Count} rows the write-ahead log beside it completes, kept as {wal.KeptAs}.");
        }
        else
        {
            salvaged = ProgressSalvage.Read(aside);
            Log.Warning($"Progress store {path} is unreadable ({damage.Message}); moved it aside to {aside}, salvaged {salvaged.Count} readable rows and started a fresh store with them.");
        }
        foreach (var row in salvaged)
            values[row.Key] = row;
        try
        {
            var database = ProgressDatabase.Open(path, [], waitSeconds);
            database.WriteAll(salvaged);
            return (database, OpenOutcome.Opened);
        }
        catch (Exception error)
        {
            Log.Error($"A fresh progress store could not be created at {path} ({error.Message}); progress will not be saved this session.");
            return (null, OpenOutcome.Refused);
        }
    }
}
