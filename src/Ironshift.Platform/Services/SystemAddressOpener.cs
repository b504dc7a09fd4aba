using System.ComponentModel;
using System.Diagnostics;

namespace Ironshift.Platform.Services;

/// <summary>
/// Opens addresses with the desktop's own opener, given the address as one argument and never through a shell.
/// An opener that cannot start, or that ends in failure (no browser behind it), is reported as failed.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    public void Open(Uri address, Action<string> failed)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                    failed($"{Opener} found no browser (exit code {process.ExitCode})");
                process.Dispose();
            };
            process.Start();
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            failed($"could not start {Opener}: {error.Message}");
        }
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
