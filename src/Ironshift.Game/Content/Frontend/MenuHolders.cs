using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The places the reward calendar, bonus reward, achievements and timed rewards fill, each hidden until its
/// menu button opens it; Escape closes the one on top.
/// </summary>
public static class MenuHolders
{
    public sealed record Holders(SceneObject DailyRewards, SceneObject BonusReward, SceneObject Achievements, SceneObject TimedRewards);

    public static Holders Build(SceneObject canvas, SceneObject frame, MainMenu menu, MenuInput input)
    {
        var daily = Holder(canvas, "DailyRewardsHolder", new Vector2(1040f, 620f), input);
        var bonus = Holder(canvas, "BonusRewardHolder", new Vector2(760f, 480f), input);
        var achievements = Holder(canvas, "AchievementsHolder", new Vector2(1040f, 620f), input);
        var timed = Holder(canvas, "TimedRewardsHolder", new Vector2(900f, 560f), input);
        var openers = new (string Name, string Label, SceneObject Holder)[]
        {
            ("DailyRewardsButton", "DAILY REWARDS", daily),
            ("BonusRewardButton", "BONUS REWARD", bonus),
            ("AchievementsButton", "ACHIEVEMENTS", achievements),
            ("TimedRewardsButton", "TIMED REWARDS", timed),
        };
        for (var i = 0; i < openers.Length; i++)
        {
            var holder = openers[i].Holder;
            Widgets.Button(frame, openers[i].Name, openers[i].Label, 30f, 300f + (i * 76f), 250f, 60f, Theme.Secondary, () =>
            {
                menu.PlaySoundBtn();
                holder.SetActive(true);
            }, 22f);
        }
        return new Holders(daily, bonus, achievements, timed);
    }

    private static SceneObject Holder(SceneObject canvas, string name, Vector2 size, MenuInput input)
    {
        var holder = canvas.CreateChild(name, active: false);
        holder.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, size);
        input.AddDialog(holder, () => holder.SetActive(false));
        return holder;
    }
}
