using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The mission HUD's points display: the level's point target and the points made so far.</summary>
public sealed class PointsHandler : Behaviour
{
    public static PointsHandler? instance;

    public Text? totalPoints;
    public Text? remainingPoints;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Remove();
            return;
        }
        instance = this;
    }

    public void SetTotalPoints()
    {
        if (totalPoints is not null && GameManager.instance?.levelStatsRef is { } stats)
            totalPoints.Content = stats.points.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdatePointsText()
    {
        if (remainingPoints is not null && GameManager.instance is { } mission)
            remainingPoints.Content = mission.points.ToString(CultureInfo.InvariantCulture);
    }
}
