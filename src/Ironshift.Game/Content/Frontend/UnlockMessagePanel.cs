using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the one-time message that the bonus mode is open.</summary>
public static class UnlockMessagePanel
{
    /// <summary>Puts the check on <paramref name="lockCover"/> (the cover over the locked mode, hidden once the message shows) and builds the message.</summary>
    public static CheckLock Build(SceneObject lockCover)
    {
        var (_, panel, card) = Widgets.Overlay(lockCover.Scene, "UnlockMessage", 46, 560f, 300f, "NEW MODE UNLOCKED!");
        Widgets.Label(card, "Message", "Your bonus timer ran out: the new mode is open. Enjoy!", 40f, 80f, 480f, 90f, 24f, Platform.UI.TextAlignment.MiddleCenter, Theme.MutedText);
        Widgets.Button(card, "OkButton", "OK", 190f, 206f, 180f, 60f, Theme.Success, () => panel.SetActive(false), 28f);
        return lockCover.AddComponent<CheckLock>(c => c.panel = panel);
    }
}
