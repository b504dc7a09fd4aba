using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Pickups;

/// <summary>Hops its object toward the player once, by at most <see cref="Hop"/>; with no player about yet it waits for one.</summary>
public sealed class MyMover : Behaviour
{
    public const float Hop = 60f;

    [Optional("found by its tag when the mover first runs")]
    public Transform? target;

    public float speed = 1f;

    public bool moved;

    protected override void OnUpdate()
    {
        if (moved)
            return;
        target ??= Scene.FindWithTag(Tags.myPlayer)?.Transform;
        if (!target.Exists())
        {
            target = null;
            return;
        }
        var offset = target.Position - Transform.Position;
        var length = offset.Length();
        Transform.Position = length <= Hop ? target.Position : Transform.Position + (offset / length * Hop);
        moved = true;
    }
}
