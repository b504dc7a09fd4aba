using Ironshift.Platform.Services;

namespace Ironshift.Game.Tests.Frontend;

/// <summary>Keeps the addresses the game asked the browser to open, instead of opening them.</summary>
internal sealed class RecordingOpener(List<Uri> opened) : IAddressOpener
{
    public void Open(Uri address, Action<string> failed) => opened.Add(address);
}
