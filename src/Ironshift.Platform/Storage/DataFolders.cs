namespace Ironshift.Platform.Storage;

/// <summary>Stand-in until the store lands.</summary>
public sealed record DataFolders(string Data, string Config, string State)
{
    public string ProgressDatabase => Path.Combine(Data, "progress.db");

    public string SettingsFile => Path.Combine(Config, "settings.json");

    public string LogFile => Path.Combine(State, "ironshift.log");

    public static DataFolders Resolve(string? dataDirOverride) =>
        new(dataDirOverride ?? "data", dataDirOverride ?? "data", dataDirOverride ?? "data");

    public void EnsureCreated()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(State);
    }
}
