namespace Ironshift.Platform.Services;

/// <summary>What the game runs on.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
}
