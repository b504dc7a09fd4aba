namespace Ironshift.Platform.Storage;

/// <summary>The OS families whose folder rules differ.</summary>
internal enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
