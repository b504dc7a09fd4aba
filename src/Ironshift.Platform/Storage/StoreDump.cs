namespace Ironshift.Platform.Storage;

/// <summary>Stand-in until the store lands.</summary>
public static class StoreDump
{
    public static void Write(ProgressStore store, TextWriter output) => output.WriteLine("(empty)");
}
