using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The mission HUD's points display: the level's point target and the points made so far.</summary>
public sealed class PointsHandler : Behaviour
{
    private static readonly HostStatic<PointsHandler> _instance = new(releasedWithObject: true);

    public static PointsHandler? instance { get => _instance.Value; set => _instance.Value = value; }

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

    private int? _shown;

    // The points made show from the first frame and follow every change, whoever added them.
    protected override void OnUpdate()
    {
        if (GameManager.instance is { } mission && mission.points != _shown)
        {
            _shown = mission.points;
            UpdatePointsText();
        }
    }

    public void SetTotalPoints()
    {
        if (totalPoints is not null && GameManager.instance?.levelStatsRef is { } stats)
            totalPoints.Content = Amounts.Text(stats.points);
    }

    public void UpdatePointsText()
    {
        if (remainingPoints is not null && GameManager.instance is { } mission)
            remainingPoints.Content = Amounts.Text(mission.points);
    }
}
