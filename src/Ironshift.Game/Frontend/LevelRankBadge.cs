using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>The best stored rank of one last-robot-standing level, shown on its level button.</summary>
public sealed class LevelRankBadge : Behaviour
{
    public int levelIndex;
    public Text? rankText;

    protected override void OnEnable()
    {
        if (rankText is null)
            return;
        var rank = Store.GetInt(StoreKeys.MyRank(levelIndex));
        rankText.Content = rank > 0 ? $"#{rank}" : "-";
    }
}
