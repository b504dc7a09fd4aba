using System.Collections.Concurrent;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services;

/// <summary>The device the game runs on: vibration, screen sleep, platform kind, opening web addresses, quitting.</summary>
public sealed class Device
{
    private const int LongestAddress = 2048;

    // The opener may report from the thread that watched it; the game takes the reports on its own thread.
    private readonly ConcurrentQueue<Uri> _unopened = new();
    private GameHost? _host;

    public static Device Of(GameHost host)
    {
        var device = host.Services.Get<Device>();
        device._host ??= host;
        return device;
    }

    public PlatformKind Platform => PlatformKind.Desktop;

    /// <summary>The gamepad to shake; the desktop backend sets it.</summary>
    public IRumble? Rumble { get; set; }

    public IAddressOpener Opener { get; set; } = new SystemAddressOpener();

    /// <summary>Kept for the game to read and set; on the desktop the system's own power settings decide.</summary>
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    /// <summary>Whether the network can be reached; a desktop is taken as connected, tests can take it away.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>A short shake of the gamepad, or a log line where there is none.</summary>
    public void Vibrate(float strength = 0.6f, float seconds = 0.3f)
    {
        if (Rumble?.TryRumble(Math.Clamp(strength, 0f, 1f), Math.Clamp(seconds, 0f, 5f)) != true)
            Log.Debug("Vibrate: no gamepad to shake.");
    }

    /// <summary>Opens an https address in the browser; anything else is refused with a log line. True when it was handed on.</summary>
    public bool OpenAddress(string? address)
    {
        if (Check(address) is not { } uri)
            return false;
        Log.Info($"Opening {uri.AbsoluteUri}");
        Opener.Open(uri, reason =>
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {reason}.");
            _unopened.Enqueue(uri);
        });
        return true;
    }

    /// <summary>An address handed on that no browser opened since the last call, if any, for the game to show the player.</summary>
    public Uri? TakeUnopened() => _unopened.TryDequeue(out var uri) ? uri : null;

    /// <summary>Ends the game after this frame.</summary>
    public void Quit() => (_host ?? throw new InvalidOperationException("The device is not attached to a host.")).RequestQuit();

    private static Uri? Check(string? address)
    {
        string? reason = null;
        Uri? uri = null;
        if (string.IsNullOrWhiteSpace(address))
            reason = "it is empty";
        else if (address.Length > LongestAddress)
            reason = "it is too long";
        else if (address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
            reason = "it holds spaces or control characters";
        else if (!Uri.TryCreate(address, UriKind.Absolute, out uri))
            reason = "it is not a web address";
        else if (uri.Scheme != Uri.UriSchemeHttps)
            reason = "only https addresses are opened";
        else if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0)
            reason = "it names no plain host";
        if (reason is null)
            return uri;
        Log.Warning($"Refused to open '{Shorten(address)}': {reason}.");
        return null;
    }

    private static string Shorten(string? address) => address is null ? "" : address.Length <= 80 ? address : address[..80] + "...";
}
