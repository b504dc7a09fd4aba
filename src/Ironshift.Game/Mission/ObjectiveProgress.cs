using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>A level's objective line with its progress beside it, kept in step with the mission's kills or points.</summary>
public sealed class ObjectiveProgress : Behaviour
{
    public Text? text;
    public string objective = "";
    public int target;
    public bool byPoints;

    private int? _shown;

    protected override void OnUpdate()
    {
        if (text is null || !GameManager.instance.Exists())
            return;
        var mission = GameManager.instance;
        var done = Math.Min(byPoints ? mission.points : mission.enemyCounter, target);
        if (done == _shown)
            return;
        _shown = done;
        text.Content = $"{objective}   {Amounts.Text(done)} / {Amounts.Text(target)}";
    }
}
