/*
 * Refreshes every row from the store on each update, so a claim or a raised counter shows without
 * any signal from the manager.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Labels each achievement's claim button and progress while the panel is open.</summary>
public sealed class AchievementsView : Behaviour
{
    public List<Text> buttonLabels = [];
    public List<Text> progress = [];
    public List<Image> bars = [];

    protected override void OnUpdate()
    {
        // Only buttonLabels limits the index here, so progress and bars must be at least as long;
        // AchievementsPanel adds one of each per row.
        for (var n = 0; n < AchievementsManager.Conditions.Count && n < buttonLabels.Count; n++)
        {
            var state = AchievementsManager.StateOf(Store, n);
            buttonLabels[n].Content = state switch
            {
                AchievementState.Available => "CLAIM",
                AchievementState.Claimed => "CLAIMED",
                _ => "LOCKED",
            };
            var (counter, atLeast) = AchievementsManager.Conditions[n];
            // Capped at the target, so a counter of 7 against 5 reads "5 / 5".
            var done = Math.Min(Store.GetInt(counter), atLeast);
            progress[n].Content = done.ToString(CultureInfo.InvariantCulture) + " / " + atLeast.ToString(CultureInfo.InvariantCulture);
            // The cast avoids integer division, which would turn 1 of 2 into 0 instead of 0.5. A
            // target of zero shows a full bar rather than dividing by it.
            bars[n].FillAmount = atLeast > 0 ? (float)done / atLeast : 1f;
        }
    }
}
