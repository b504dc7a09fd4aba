using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>Keeps the UI dump file up to date: written again only when what it shows has changed.</summary>
public sealed class UiDumpFile(GameHost host, string path)
{
    private readonly MemoryStream _latest = new();
    private byte[] _written = [];

    /// <summary>Writes the dump if it differs from the one on disk.</summary>
    public void Write()
    {
        _latest.SetLength(0);
        UiDump.Write(host, _latest);
        var latest = _latest.GetBuffer().AsSpan(0, (int)_latest.Length);
        if (latest.SequenceEqual(_written))
            return;
        _written = latest.ToArray();
        // Dumped again through the file writer, which puts a whole file in place at once.
        UiDump.Write(host, path);
    }
}
