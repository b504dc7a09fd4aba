using Ironshift.Platform.Core;

namespace Ironshift.Platform.Storage;

/// <summary>Gets the store a file to write to whatever state the file is in; null means memory only.</summary>
internal static class ProgressStoreOpener
{
    public static ProgressDatabase? Open(string path, Dictionary<string, ProgressEntry> values, TimeProvider time)
    {
        try
        {
            return ProgressDatabase.Open(path, values);
        }
        catch (Exception error) when (ProgressFileCheck.IsDamage(error))
        {
            values.Clear();
            return Replace(path, error, time);
        }
        catch (Exception error)
        {
            // Whatever was read before the failure stays, so the player still sees their progress this session.
            Log.Error($"Progress store {path} could not be opened ({error.Message}); progress will not be saved this session.");
            return null;
        }
    }

    private static ProgressDatabase? Replace(string path, Exception damage, TimeProvider time)
    {
        string aside;
        try
        {
            aside = DamagedFile.SetAside(path, time);
        }
        catch (Exception error)
        {
            Log.Error($"Progress store {path} is unreadable ({damage.Message}) and could not be moved aside ({error.Message}); progress will not be saved this session.");
            return null;
        }

        Log.Warning($"Progress store {path} is unreadable ({damage.Message}); moved it aside to {aside} and started a fresh store.");
        try
        {
            return ProgressDatabase.Open(path, []);
        }
        catch (Exception error)
        {
            Log.Error($"A fresh progress store could not be created at {path} ({error.Message}); progress will not be saved this session.");
            return null;
        }
    }
}
