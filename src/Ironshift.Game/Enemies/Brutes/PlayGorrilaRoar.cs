using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>Takes the roar event of a shared clip on a model that has no roar of its own.</summary>
public sealed class PlayGorrilaRoar : Behaviour
{
    public void PlayGorillaRoar()
    {
    }
}
