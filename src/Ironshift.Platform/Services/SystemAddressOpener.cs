using System.ComponentModel;
using System.Diagnostics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services;

/// <summary>Opens addresses with the desktop's own opener, given the address as one argument and never through a shell.</summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not start {Opener} to open {address.AbsoluteUri}: {error.Message}");
        }
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
