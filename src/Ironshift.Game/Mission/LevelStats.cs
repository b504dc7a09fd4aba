using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

public sealed class LevelStats : Behaviour
{
    public int points;
}
