using Ironshift.Platform.Input;

namespace Ironshift.Desktop.Input;

/// <summary>
/// Passes on only what changed on the keyboard and mouse buttons since the last poll, so a key another source holds
/// down (the bot, an on-screen button) stays down while the keyboard leaves it alone, as it does headless.
/// </summary>
public sealed class KeyChanges
{
    private readonly HashSet<Key> _down = [];

    public void Report(InputState input, Key key, bool down)
    {
        if (down ? _down.Add(key) : _down.Remove(key))
            input.ReportKey(key, down);
    }
}
