using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>
/// Sits on an enemy's head: a shot that lands there (its damage message reaches the head first) flashes
/// <see cref="mark"/>, which leaves the head and hides itself, so a killing shot still shows.
/// </summary>
public sealed class HeadshotMark : Behaviour
{
    public SceneObject? mark;

    public void Damage(float amount)
    {
        if (!mark.Exists())
            return;
        // Off and on again restarts the mark's own countdown when a second shot lands before it has gone.
        mark.SetActive(false);
        mark.SetActive(true);
    }

    // A mark that has left the head outlives the enemy only as long as it shows.
    protected override void OnRemoved()
    {
        if (mark.Exists() && mark.Parent is null)
            mark.Remove(mark.GetComponent<AutoDisabler>() is { } hider ? hider.time + AutoDisabler.ShrinkTime : 0f);
    }
}
