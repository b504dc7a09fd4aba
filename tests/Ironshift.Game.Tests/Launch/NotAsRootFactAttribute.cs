namespace Ironshift.Game.Tests.Launch;

/// <summary>A test of file permissions; skipped, saying why, when the tests run as root, who writes through them.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (!OperatingSystem.IsWindows() && Environment.UserName == "root")
            Skip = "Running as root, whom read-only permissions do not stop.";
    }
}
