namespace Ironshift.Platform.Services;

/// <summary>Hands a checked web address to the system's browser.</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}
