using Ironshift.Desktop.Audio;
using Ironshift.Desktop.Input;
using Ironshift.Desktop.UI;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Desktop;

/// <summary>The host with a real window, drawing, input and sound, on Raylib.</summary>
public sealed class DesktopHost : GameHost
{
    private readonly DesktopInput _input = new();
    private readonly UiPainter _ui = new();
    private readonly DesktopAudio _audio = new();

    public DesktopHost(HostOptions options)
        : base(options)
    {
    }

    protected override void PollDevices(InputState input) => _input.Poll(input);

    protected override void Draw()
    {
        _audio.Update(this);
        _ui.Draw(this, 1280, 720);
    }

    public override void Dispose()
    {
        _ui.Dispose();
        _audio.Dispose();
        base.Dispose();
    }
}
