namespace Ironshift.Platform.Storage;

/// <summary>The per-user folders for saved progress, settings and the log, as full paths.</summary>
public sealed record DataFolders(string Data, string Config, string State)
{
    private const string OverrideVariable = "IRONSHIFT_DATA_DIR";

    /// <summary>The progress store's file.</summary>
    public string ProgressDatabase => Path.Combine(Data, "progress.db");

    /// <summary>The settings file.</summary>
    public string SettingsFile => Path.Combine(Config, "settings.json");

    /// <summary>The log file.</summary>
    public string LogFile => Path.Combine(State, "ironshift.log");

    /// <summary>This user's folders on this OS; the override (--data-dir) or IRONSHIFT_DATA_DIR puts all three in one folder.</summary>
    public static DataFolders Resolve(string? dataDirOverride) => Resolve(dataDirOverride, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    public static DataFolders Resolve(string? dataDirOverride, Func<string, string?> environment) =>
        Resolve(dataDirOverride, environment, CurrentOs());

    internal static DataFolders Resolve(string? dataDirOverride, Func<string, string?> environment, HostOs os)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var single = NonBlank(dataDirOverride) ?? NonBlank(environment(OverrideVariable));
        if (single is not null)
            return InOne(Path.GetFullPath(single));

        return os switch
        {
            HostOs.Windows => InOne(Path.Combine(
                Absolute(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                "Ironshift")),
            HostOs.MacOS => InOne(Path.Combine(Home(environment), "Library", "Application Support", "Ironshift")),
            _ => new DataFolders(
                Xdg(environment, "XDG_DATA_HOME", ".local", "share"),
                Xdg(environment, "XDG_CONFIG_HOME", ".config"),
                Xdg(environment, "XDG_STATE_HOME", ".local", "state")),
        };
    }

    /// <summary>Creates any of the folders that do not exist yet.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(State);
    }

    private static DataFolders InOne(string folder) => new(folder, folder, folder);

    // The XDG rules say a relative value is invalid and must be ignored.
    private static string Xdg(Func<string, string?> environment, string variable, params string[] underHome) =>
        Path.Combine(Absolute(environment(variable)) ?? Path.Combine([Home(environment), .. underHome]), "ironshift");

    private static string Home(Func<string, string?> environment) =>
        Absolute(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? Absolute(string? path) => path is not null && Path.IsPathFullyQualified(path) ? path : null;

    private static string? NonBlank(string? path) => string.IsNullOrWhiteSpace(path) ? null : path;

    private static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;
}
