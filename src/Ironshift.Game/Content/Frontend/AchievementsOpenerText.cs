/*
 * Recounts the claimable achievements from the store on each update and writes the result to the
 * text AchievementsPanel assigns, so the tile follows a claim without being told of it.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Tells on the menu tile how many achievements wait to be claimed.</summary>
public sealed class AchievementsOpenerText : Behaviour
{
    public Text? line;

    protected override void OnUpdate()
    {
        if (line is null)
            return;
        var ready = Enumerable.Range(0, AchievementsManager.Conditions.Count).Count(n => AchievementsManager.StateOf(Store, n) == AchievementState.Available);
        line.Content = ready > 0 ? ready.ToString(CultureInfo.InvariantCulture) + " ready to claim" : "Earn coin prizes";
    }
}
