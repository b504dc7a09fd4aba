/*
 * Creates the mode screen's modal dialogs, stores them in the script's fields, and registers how
 * back closes each one. Build must run before AddDialogs, which reads those fields without
 * checking for null. Most buttons call the script directly; the zombie notice hides itself.
 */
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The dialogs over the mode list: the gem purchase, not enough gems, a locked mode, the zombie-mode lock.</summary>
public static class ModeNotices
{
    public static void Build(SceneObject canvas, LevelSelectionScript script)
    {
        var (buy, buyWindow) = Widgets.Modal(canvas, "BuyModeScreen", "UNLOCK MODE", 620f, 330f);
        script.buyModeScreen = buy;
        // Left empty and kept in the script, so the wording can be set for the mode in question.
        // Notices with fixed text do not keep their label.
        script.buyModeText = Message(buyWindow, 620f, "");
        Widgets.Button(buyWindow, "CancelButton", "CANCEL", 70f, 230f, 220f, 66f, Theme.Secondary, script.CanelBuy);
        Widgets.Button(buyWindow, "BuyButton", "BUY", 330f, 230f, 220f, 66f, Theme.Success, script.BuyMode);

        var (notEnough, notEnoughWindow) = Widgets.Modal(canvas, "NotEnoughMsg", "NOT ENOUGH GEMS", 560f, 220f);
        // This window is only 220 high and gets no button here; its close action is the one
        // registered in AddDialogs.
        Message(notEnoughWindow, 560f, "Collect gems in missions and from daily rewards.");
        script.notEnoughMsg = notEnough;

        var (locked, lockedWindow) = Widgets.Modal(canvas, "ModeLockedPanel", "MODE LOCKED", 620f, 330f);
        script.modeLockedPanel = locked;
        script.modeLockedText = Message(lockedWindow, 620f, "");
        Widgets.Button(lockedWindow, "OkButton", "OK", 200f, 230f, 220f, 66f, Theme.Primary, script.OKModeLocked);

        var (level, levelWindow) = Widgets.Modal(canvas, "LevelLockedPanel", "LEVEL LOCKED", 620f, 330f);
        script.levelLockedPanel = level;
        script.levelLockedText = Message(levelWindow, 620f, "");
        Widgets.Button(levelWindow, "OkButton", "OK", 200f, 230f, 220f, 66f, Theme.Primary, script.OKLevelLocked);

        var (zombie, zombieWindow) = Widgets.Modal(canvas, "ZombieModePanel", "ZOMBIE MODE LOCKED", 620f, 330f);
        // The level number is written into the text, so a change to the unlock rule has to be
        // repeated here.
        Message(zombieWindow, 620f, "Win level 5 of Mines & Missiles to open Zombie Mode.");
        // Handled here rather than by a script method: it plays the click sound, then hides the
        // panel. The back action in AddDialogs hides the same panel without asking for the sound.
        Widgets.Button(zombieWindow, "OkButton", "OK", 200f, 230f, 220f, 66f, Theme.Primary, () =>
        {
            script.PlayBtnSound();
            zombie.SetActive(false);
        });
        script.ZombieModePanel = zombie;
    }

    /// <summary>Escape and B close the notices, the newest on top.</summary>
    public static void AddDialogs(MenuInput input, LevelSelectionScript script)
    {
        // Registration order matters for back. The gem shortage notice goes last although Build
        // makes it second, which puts it after the purchase dialog it can follow.
        input.AddDialog(script.buyModeScreen!, script.CanelBuy);
        input.AddDialog(script.modeLockedPanel!, script.OKModeLocked);
        input.AddDialog(script.levelLockedPanel!, script.OKLevelLocked);
        input.AddDialog(script.ZombieModePanel!, () => script.ZombieModePanel!.SetActive(false));
        input.AddDialog(script.notEnoughMsg!, script.CloseNotEnough);
    }

    /// <summary>
    /// Keeps a margin of 40 on both sides, so a 620 window gets 540 of text. The text area ends at
    /// y = 200, which leaves 30 above the buttons at 230.
    /// </summary>
    private static Text Message(SceneObject window, float width, string content) =>
        Widgets.Label(window, "Message", content, 40f, 80f, width - 80f, 120f, 26f, TextAlignment.MiddleCenter, Theme.Text);
}
