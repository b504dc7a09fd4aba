using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Hazards;

/// <summary>Clears a mine the player has left far behind and no camera sees, so the spawner can lay a fresh one nearer.</summary>
public sealed class DestroyMines : Behaviour
{
    public const float RemoveDelay = 1f;

    public float clearDistance = 75f;

    [Optional("the mine object itself when left empty")]
    public SceneObject? myRoot;

    public MeshRenderer? myBody;
    public float dist;

    /// <summary>True once the mine is counted down and on its way out.</summary>
    public bool Clearing { get; private set; }

    protected override void OnUpdate()
    {
        if (Clearing || GetComponent<LandMine>() is { Exploded: true } || GameManager.instance?.activePlayer is not { } player || !player.Exists())
            return;
        dist = System.Numerics.Vector3.Distance(Transform.Position, player.Transform.Position);
        if (dist <= clearDistance || (myBody is not null && myBody.IsVisible))
            return;
        Clearing = true;
        MineCount.Lower();
        Remove(myRoot ?? Object, RemoveDelay);
    }
}
