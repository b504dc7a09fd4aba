namespace Ironshift.Platform.Storage;

/// <summary>Stand-in until the SQLite store lands.</summary>
public sealed class ProgressStore : IDisposable
{
    private readonly Dictionary<string, object> _values = [];

    public static ProgressStore Open(string databasePath) => new();

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Flush()
    {
    }

    public void Dispose()
    {
    }
}
