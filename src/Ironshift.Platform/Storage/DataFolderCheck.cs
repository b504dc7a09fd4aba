/*
 * Creates the data, config and state folders and reports the worst access found among them. Check
 * runs Try on each distinct path; Try makes the folder, then creates a short-lived probe file, and
 * sorts any failure into read-only or unusable. Reason and FileAbove only word the message for a
 * folder that could not be made.
 */
namespace Ironshift.Platform.Storage;

/// <summary>What a data folder allows: saving, only reading, or nothing at all (then the game does not start).</summary>
public enum FolderAccess
{
    Writable,
    ReadOnly,
    Unusable,
}

/// <summary>Makes the game's folders and finds out whether files can be written in them.</summary>
public static class DataFolderCheck
{
    /// <summary>Creates the folders if need be and tries a file in each; <paramref name="problem"/> names the folder and why.</summary>
    public static FolderAccess Check(DataFolders folders, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var access = FolderAccess.Writable;
        problem = null;
        foreach (var folder in new[] { folders.Data, folders.Config, folders.State }.Distinct(StringComparer.Ordinal))
        {
            var (found, why) = Try(folder);
            // Unusable ends the search at once, since nothing can outrank it.
            if (found == FolderAccess.Unusable)
            {
                problem = why;
                return found;
            }
            // The first read-only folder supplies the message, but the loop goes on because a
            // later folder may be unusable: read-only data followed by an unusable config gives
            // Unusable with config's reason.
            if (found == FolderAccess.ReadOnly && access == FolderAccess.Writable)
            {
                access = found;
                problem = why;
            }
        }
        return access;
    }

    private static (FolderAccess, string?) Try(string folder)
    {
        try
        {
            // Does nothing when the folder exists, even a read-only one, so success here does not
            // show that files can be written.
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return (FolderAccess.Unusable, $"the folder {folder} cannot be used ({Reason(folder, error)})");
        }

        // The process id keeps two running copies from colliding on one probe file.
        var probe = Path.Combine(folder, $".ironshift-probe-{Environment.ProcessId}");
        try
        {
            // Closing the stream deletes the probe, so the empty body is enough.
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
            return (FolderAccess.Writable, null);
        }
        catch (UnauthorizedAccessException)
        {
            return (FolderAccess.ReadOnly, $"the folder {folder} is read-only");
        }
        catch (IOException error) when (IsReadOnlyFileSystem(error))
        {
            return (FolderAccess.ReadOnly, $"the folder {folder} is on a read-only disk");
        }
        catch (IOException error)
        {
            return (FolderAccess.Unusable, $"the folder {folder} does not take files ({error.Message})");
        }
    }

    /// <summary>
    /// Specific causes are tried first, and the system's own message is used only when none fits.
    /// </summary>
    private static string Reason(string folder, Exception error) =>
        error is PathTooLongException ? "the path is too long"
        : File.Exists(folder) ? "it is a file, not a folder"
        : FileAbove(folder) is { } file ? $"{file} is a file, not a folder"
        : error.Message;

    private static string? FileAbove(string folder)
    {
        // Climbs from the parent until GetDirectoryName returns null at the root; for /a/b/c with
        // /a/b a file, it returns /a/b.
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return above;
        }
        return null;
    }

    // EROFS on Linux (30) and macOS (30).
    private static bool IsReadOnlyFileSystem(IOException error) => (error.HResult & 0xFFFF) == 30;
}
