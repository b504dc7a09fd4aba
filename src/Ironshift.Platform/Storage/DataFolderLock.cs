namespace Ironshift.Platform.Storage;

/// <summary>Held by the one copy of the game that uses a data folder, so a second copy never writes beside it.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ironshift.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock; null when another running copy of the game holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        FileStream file;
        try
        {
            // FileShare.None is an exclusive lock the OS drops when the process ends, however it ends.
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
        file.SetLength(0);
        using (var writer = new StreamWriter(file, leaveOpen: true))
            writer.WriteLine($"Ironshift process {Environment.ProcessId}");
        file.Flush();
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();
}
