using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>The last-robot-standing match clock: when it runs out the player is ranked and the rank screen starts.</summary>
public sealed class Timer : CountdownTimer
{
    protected override void TimeUp()
    {
        if (GameManager.instance.Exists())
            GameManager.instance.currentRank = GameManager.instance.EvaluateRank();
        if (UIManager.instance.Exists())
            StartSequence(UIManager.instance.ShowRank());
    }
}
