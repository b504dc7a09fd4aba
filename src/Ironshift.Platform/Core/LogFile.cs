using System.Globalization;
using System.Text;

namespace Ironshift.Platform.Core;

/// <summary>
/// The log on disk: each start moves the last runs' logs along (name.log to name.1.log ... name.4.log, the oldest
/// dropped), and a file stops growing at its cap with one closing line that says so.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Logs kept on disk: this run's and the four before it.</summary>
    public const int KeptRuns = 5;

    public const long DefaultCap = 5L * 1024 * 1024;

    // Room kept under the cap for the line that says the rest is dropped.
    private const int ClosingRoom = 256;

    private static readonly UTF8Encoding _utf8 = new(false);

    private readonly StreamWriter _writer;
    private readonly long _cap;
    private long _written;
    private bool _full;

    private LogFile(StreamWriter writer, long cap)
    {
        _writer = writer;
        _cap = cap;
    }

    /// <summary>Moves the older logs along and starts a fresh file at <paramref name="path"/>.</summary>
    public static LogFile Open(string path, long cap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var rotated = Rotate(path);
        // A log that could not be moved aside is kept and added to rather than overwritten.
        var writer = new StreamWriter(path, append: !rotated, _utf8) { AutoFlush = true };
        return new LogFile(writer, cap) { _written = rotated ? 0 : writer.BaseStream.Length };
    }

    /// <summary>The name of the log kept <paramref name="age"/> runs back (0 is the current one).</summary>
    public static string Older(string path, int age) => age == 0 ? path
        : Path.Combine(Path.GetDirectoryName(path) ?? "", string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}"));

    /// <summary>Writes a line, or, once the cap is reached, the one line that says later lines are dropped.</summary>
    public void Write(string line, Func<string> closingLine)
    {
        if (_full)
            return;
        var bytes = _utf8.GetByteCount(line) + 1;
        if (_written + bytes > _cap - ClosingRoom)
        {
            _full = true;
            line = closingLine();
            bytes = _utf8.GetByteCount(line) + 1;
        }
        _writer.WriteLine(line);
        _written += bytes;
    }

    public void Dispose() => _writer.Dispose();

    private static bool Rotate(string path)
    {
        try
        {
            File.Delete(Older(path, KeptRuns - 1));
            for (var age = KeptRuns - 2; age >= 0; age--)
            {
                if (File.Exists(Older(path, age)))
                    File.Move(Older(path, age), Older(path, age + 1));
            }
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return !File.Exists(path);
        }
    }
}
