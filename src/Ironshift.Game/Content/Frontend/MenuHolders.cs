using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The menu's left column of reward tiles: the calendar, bonus reward, achievements and timed rewards each fill a
/// holder of their own, and each tile opens its panel on a layer above the menu.
/// </summary>
public static class MenuHolders
{
    private const float Left = 24f;
    private const float Top = 140f;
    private const float TileWidth = 330f;
    private const float TileHeight = 96f;
    private const float Gap = 18f;

    /// <summary>The calendar (its panel is the one the profile opens once) and the reward panels back should close.</summary>
    public sealed record Holders(CustomDailyReward Calendar, IReadOnlyList<SceneObject> Panels);

    public static Holders Build(SceneObject frame)
    {
        var calendar = DailyRewardsPanel.Build(Holder(frame, "DailyRewardsHolder", 0));
        var bonusNotice = BonusRewardButton.ClaimedNotice(BonusRewardButton.Build(Holder(frame, "BonusRewardHolder", 1)));
        var achievements = AchievementsPanel.Build(Holder(frame, "AchievementsHolder", 2));
        var timed = TimedRewardsPanel.Build(Holder(frame, "TimedRewardsHolder", 3));
        SceneObject?[] panels = [calendar.DailyRewardsPanel, achievements.Object.Find(AchievementsPanel.PanelName), timed.Object, bonusNotice];
        return new Holders(calendar, [.. panels.OfType<SceneObject>()]);
    }

    private static SceneObject Holder(SceneObject frame, string name, int row) =>
        UiBuilder.Panel(frame, name, Left, Top + (row * (TileHeight + Gap)), TileWidth, TileHeight);
}
