using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>A wreck that burns where its car died and clears away after a while, so the streets do not fill up.</summary>
public sealed class BurningWreck : Behaviour
{
    public float seconds = 20f;

    protected override void OnCreate() => Remove(Object, seconds);
}
