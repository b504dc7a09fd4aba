/*
 * Tries the PATH folders in order and returns the first existing match, or null when there is
 * none.
 */
namespace Ironshift.EndToEnd.Tests;

/// <summary>Finds a program on the PATH.</summary>
public static class Executables
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
