using System.Runtime.InteropServices;

namespace Ironshift;

/// <summary>Checks a path the game writes a file to (--ui-dump, --screenshot): a file is replaced, anything else is refused.</summary>
public static partial class OutputTarget
{
    private const int AtCurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 1;
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>The full path to write: the target itself, or the file a link points to; throws when it is not a file.</summary>
    public static string Resolve(string flag, string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is not null)
        {
            // Replacing the link would cut it; the file it points to is what the player meant.
            var target = info.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
            return target == full ? throw new CommandLineException($"{flag} {path} is a link that leads nowhere; give a file name.") : Resolve(flag, target);
        }
        if (Directory.Exists(full))
            throw new CommandLineException($"{flag} {path} is a folder; give a file name.");
        if (info.Exists && !IsRegularFile(full))
            throw new CommandLineException($"{flag} {path} is not a regular file (a device or a pipe); give a file name.");
        if (FileAbove(full) is { } file)
            throw new CommandLineException($"{flag} {path} lies under {file}, which is a file, not a folder.");
        return full;
    }

    private static string? FileAbove(string path)
    {
        for (var above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return above;
        }
        return null;
    }

    // FileInfo reports devices and pipes as ordinary files on Unix, so the file type comes from statx.
    private static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var status = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, DoNotFollowLinks, WantType, status) != 0)
                return true;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
        var mode = BitConverter.ToUInt16(status, 28);
        return (mode & TypeBits) == RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
