namespace Ironshift.Desktop.Audio;

/// <summary>
/// Tells, before the audio library is asked, whether this Linux machine has any way to play sound, so a
/// machine without one gets one clear log line instead of the sound system's own error spew.
/// </summary>
public static class SoundDeviceProbe
{
    /// <summary>Null when a device or sound server may be there; otherwise why there is none.</summary>
    public static string? WhyNoSound()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var server = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        if (server)
            return null;
        var hasCard = Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        return hasCard ? null : "no sound card and no sound server";
    }
}
