using Ironshift.Platform.Core;

namespace Ironshift.Game.World.People;

/// <summary>Some pedestrians are out with a friend: when set down, this one now and then brings one along at its side.</summary>
public sealed class WalkingCompanion : Behaviour
{
    public const float Beside = 0.9f;

    public SceneObject[] companions = [];
    public float chance = 0.4f;

    protected override void OnStart()
    {
        if (companions.Length == 0 || Random.Range(0f, 1f) >= chance)
            return;
        var friend = Spawn(companions[Random.Range(0, companions.Length)], Transform.Position + (Transform.Right * Beside), Transform.Rotation);
        if (friend.GetComponent<WalkBeside>() is { } walk)
            walk.leader = Object;
    }
}
