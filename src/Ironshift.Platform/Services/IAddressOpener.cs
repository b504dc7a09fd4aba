namespace Ironshift.Platform.Services;

/// <summary>Hands a checked web address to the system's browser.</summary>
public interface IAddressOpener
{
    /// <summary>Opens the address; <paramref name="failed"/> gets the reason when no browser took it (possibly later, from another thread).</summary>
    void Open(Uri address, Action<string> failed);
}
