/*
 * Checks how KeyChanges passes keyboard readings on to an input that another source also presses.
 * Poll reports one key's state and then steps the headless host, as a window would do each frame.
 */
using Ironshift.Desktop.Input;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.EndToEnd.Tests;

public sealed class KeyChangesTests
{
    [Fact]
    public void A_key_another_source_holds_stays_down_while_the_keyboard_leaves_it_alone_and_the_keyboard_still_presses_and_lets_go()
    {
        using var host = HeadlessHost.ForTest();
        var keyboard = new KeyChanges();
        void Poll(Key key, bool down)
        {
            keyboard.Report(host.Input, key, down);
            host.Step();
        }

        // The bot's finger on the energy ball's key, as the window's poll reads the keyboard each frame.
        host.Press(Key.Q);
        // The keyboard never had Q down, so repeated up readings are no change and must not
        // release the key that host.Press holds.
        Poll(Key.Q, down: false);
        Poll(Key.Q, down: false);
        Assert.True(host.Input.IsHeld(Key.Q));

        Poll(Key.W, down: true);
        Assert.True(host.Input.IsHeld(Key.W));
        // Here the keyboard itself pressed W, so going from down to up is a change and must
        // release it.
        Poll(Key.W, down: false);
        Assert.False(host.Input.IsHeld(Key.W));
    }
}
