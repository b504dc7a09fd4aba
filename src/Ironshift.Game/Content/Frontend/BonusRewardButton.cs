using Ironshift.Game.Frontend;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the timed bonus button in a holder; in a career mission it also hands out the bonus robot.</summary>
public static class BonusRewardButton
{
    /// <summary>Minutes before the first claim and before the second.</summary>
    public static readonly IReadOnlyList<int> ClaimMinutes = [10, 60];

    /// <summary>
    /// Fills the holder with the bonus button. <paramref name="lockRef"/> and <paramref name="dummyModeBtn"/> are the
    /// mode screen's unlock message and hidden mode button; <paramref name="grantsRobot"/> adds the bonus-robot panel.
    /// </summary>
    public static BonusReward Build(SceneObject holder, CheckLock? lockRef = null, SceneObject? dummyModeBtn = null, bool grantsRobot = false)
    {
        var rect = holder.GetComponent<RectTransform>();
        var width = Math.Max(rect?.SizeDelta.X ?? 220f, 120f);
        var height = Math.Max(rect?.SizeDelta.Y ?? 80f, 48f);
        var button = FrontendUi.Button(holder, "BonusButton", "", 0f, 0f, width, height, FrontendTheme.Secondary);
        button.GetComponent<RectTransform>()!.Stretch();
        button.GetComponent<Image>()!.Picture = UiPictures.Card((int)width, (int)height, Colour.FromHex("#3a2a66"), Colour.FromHex("#1d1840"), FrontendTheme.Violet, 12f, 3f);
        var bonus = button.Object;
        bonus.AddComponent<CanvasGroup>();
        bonus.AddComponent<AudioSource>();
        bonus.AddComponent<AttentionPulse>(p => p.Enabled = false);
        var iconSize = height * 0.72f;
        var gunImg = FrontendUi.Icon(bonus, "GunImage", UiPictures.Gift(96, FrontendTheme.Violet, FrontendTheme.Gold), height * 0.14f, height * 0.14f, iconSize);
        var textLeft = iconSize + (height * 0.28f);
        FrontendUi.Label(bonus, "Title", "BONUS", textLeft, height * 0.1f, width - textLeft - 8f, height * 0.42f, height * 0.3f, TextAlignment.MiddleLeft, FrontendTheme.Gold);
        var countdown = FrontendUi.Label(bonus, "Countdown", "", textLeft, height * 0.5f, width - textLeft - 8f, height * 0.4f, height * 0.26f, TextAlignment.MiddleLeft, Colour.White);

        SceneObject? robotPanel = null;
        if (grantsRobot)
            robotPanel = BuildRobotPanel(holder.Scene);
        var reward = bonus.AddComponent<BonusReward>(b =>
        {
            b.t = countdown;
            b.claimTime = [.. ClaimMinutes];
            b.gunImg = gunImg;
            b.gunSprites = [UiPictures.Gift(96, FrontendTheme.Violet, FrontendTheme.Gold), UiPictures.Gift(96, FrontendTheme.Gold, FrontendTheme.Red)];
            b.dummyModeBtn = dummyModeBtn;
            b.lockRef = lockRef;
            b.clickClip = FrontendSounds.Click;
            b.chaChingClip = FrontendSounds.ChaChing;
            b.panel = robotPanel;
        });
        button.OnClick = grantsRobot ? () => { reward.ClaimPrize(); reward.ClaimReward(); } : reward.ClaimPrize;
        if (robotPanel?.Find("Card/TryNowButton")?.GetComponent<Button>() is { } tryNow)
            tryNow.OnClick = reward.TryNow;
        return reward;
    }

    private static SceneObject BuildRobotPanel(Scene scene)
    {
        var (_, panel, card) = FrontendUi.Overlay(scene, "BonusRobotPanel", 45, 560f, 320f, "BONUS ROBOT!");
        FrontendUi.Label(card, "Message", "Take the bonus robot into this mission.", 40f, 90f, 480f, 80f, 24f, TextAlignment.MiddleCenter, FrontendTheme.TextSoft);
        FrontendUi.Button(card, "TryNowButton", "TRY NOW", 160f, 220f, 240f, 64f, FrontendTheme.Action, fontSize: 28f);
        return panel;
    }
}
