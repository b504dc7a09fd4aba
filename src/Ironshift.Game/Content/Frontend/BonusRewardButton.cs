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
        var button = Widgets.Button(holder, "BonusButton", "", 0f, 0f, width, height, new ButtonStyle(Colour.FromHex("#3a2a66"), Colour.FromHex("#1d1840"), Theme.Violet));
        button.GetComponent<RectTransform>()!.Stretch();
        var bonus = button.Object;
        bonus.AddComponent<CanvasGroup>();
        bonus.AddComponent<AudioSource>();
        bonus.AddComponent<AttentionPulse>(p => p.Enabled = false);
        var iconSize = height * 0.72f;
        var gunImg = Widgets.Icon(bonus, "GunImage", Icons.Gift(96, Theme.Violet, Theme.Gold), height * 0.14f, height * 0.14f, iconSize);
        var textLeft = iconSize + (height * 0.28f);
        Widgets.Label(bonus, "Title", "BONUS", textLeft, height * 0.1f, width - textLeft - 8f, height * 0.42f, height * 0.3f, TextAlignment.MiddleLeft, Theme.Gold);
        var countdown = Widgets.Label(bonus, "Countdown", "", textLeft, height * 0.5f, width - textLeft - 8f, height * 0.4f, height * 0.26f, TextAlignment.MiddleLeft, Colour.White);

        SceneObject? robotPanel = null;
        if (grantsRobot)
            robotPanel = BuildRobotPanel(holder.Scene);
        var reward = bonus.AddComponent<BonusReward>(b =>
        {
            b.t = countdown;
            b.claimTime = [.. ClaimMinutes];
            b.gunImg = gunImg;
            b.gunSprites = [Icons.Gift(96, Theme.Violet, Theme.Gold), Icons.Gift(96, Theme.Gold, Theme.Red)];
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

    /// <summary>
    /// Away from a mission the claim itself hands out nothing, so a notice after it says where the bonus pays:
    /// the bonus robot of a career mission. Returns the notice (hidden) for back to close.
    /// </summary>
    public static SceneObject ClaimedNotice(BonusReward reward)
    {
        var (_, panel, card) = Widgets.Overlay(reward.Scene, "BonusClaimedPanel", 45, 600f, 320f, "BONUS CLAIMED");
        Widgets.Label(card, "Message", "The bonus robot is yours in a career mission: press BONUS there when it shows \"Claim Now!\" and take it into the fight.",
            40f, 80f, 520f, 110f, 22f, TextAlignment.MiddleCenter, Theme.MutedText);
        Widgets.Button(card, "OkButton", "OK", 180f, 220f, 240f, 64f, Theme.Primary, () => panel.SetActive(false), 28f);
        if (reward.GetComponent<Button>() is { } button)
        {
            button.OnClick = () =>
            {
                reward.ClaimPrize();
                panel.SetActive(true);
            };
        }
        return panel;
    }

    private static SceneObject BuildRobotPanel(Scene scene)
    {
        var (_, panel, card) = Widgets.Overlay(scene, "BonusRobotPanel", 45, 560f, 320f, "BONUS ROBOT!");
        Widgets.Label(card, "Message", "Take the bonus robot into this mission.", 40f, 90f, 480f, 80f, 24f, TextAlignment.MiddleCenter, Theme.MutedText);
        Widgets.Button(card, "TryNowButton", "TRY NOW", 160f, 220f, 240f, 64f, Theme.Success, fontSize: 28f);
        return panel;
    }
}
