using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services;

namespace Ironshift.Platform.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly RecordingOpener _opener = new();

    public DeviceTests() => Device.Of(_host).Opener = _opener;

    public void Dispose() => _host.Dispose();

    private sealed class RecordingOpener : IAddressOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address, Action<string> failed) => Opened.Add(address);
    }

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("https://example.com/ --flag")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_plain_https_addresses_are_opened(string? address)
    {
        Assert.False(Device.Of(_host).OpenAddress(address));
        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void An_https_address_is_handed_to_the_opener_whole()
    {
        Assert.True(Device.Of(_host).OpenAddress("https://example.com/store?id=42&x=1"));

        Assert.Equal("https://example.com/store?id=42&x=1", Assert.Single(_opener.Opened).AbsoluteUri);
    }

    [Fact]
    public void Vibrating_with_no_gamepad_is_harmless_and_quitting_ends_the_run()
    {
        var device = Device.Of(_host);
        device.Vibrate();

        device.Quit();

        Assert.True(_host.QuitRequested);
        Assert.Equal(PlatformKind.Desktop, device.Platform);
    }
}
