using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>Shows the best rank stored for one last-robot-standing level (0 when it was never ranked).</summary>
public sealed class Vorn_RankDisplay : Behaviour
{
    public int no;
    public Text? text;

    protected override void OnEnable() => text?.Content = Store.GetInt(StoreKeys.MyRank(no)).ToString(CultureInfo.InvariantCulture);
}
