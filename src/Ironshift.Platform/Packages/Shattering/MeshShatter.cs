using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Packages.Shattering;

/// <summary>
/// Breaks the meshes of its object and everything below it into pieces that burst outwards, tumble, fall and
/// shrink away; the whole object is hidden at the moment it breaks.
/// </summary>
public sealed class MeshShatter : Behaviour
{
    /// <summary>Pieces per mesh, at most.</summary>
    public int Pieces = 8;

    /// <summary>Outward speed of the pieces, metres per second.</summary>
    public float Force = 6f;

    /// <summary>Extra upward speed, so the burst lifts before it falls.</summary>
    public float Lift = 3f;

    public float PieceLifetime = 3f;
    public float FadeTime = 1f;

    /// <summary>Off, pieces fly through the world without touching it (cheaper, for big bursts).</summary>
    public bool PiecesCollide = true;

    /// <summary>True once it has broken; a second call does nothing.</summary>
    public bool IsShattered { get; private set; }

    /// <summary>Breaks the object; returns the pieces made.</summary>
    public List<SceneObject> Shatter()
    {
        if (IsShattered)
            return [];
        IsShattered = true;
        var pieces = new List<SceneObject>();
        var centre = Transform.Position;
        foreach (var renderer in GetComponentsOnOrBelow<MeshRenderer>().Where(r => r.Enabled))
        {
            foreach (var piece in MeshSplitter.Split(renderer.Mesh, Pieces, Random))
                pieces.Add(Fly(renderer, piece, centre));
        }
        Object.SetActive(false);
        return pieces;
    }

    private SceneObject Fly(MeshRenderer source, MeshPiece piece, Vector3 centre)
    {
        var from = source.Transform;
        var shard = Scene.CreateObject($"{Object.Name} shard");
        shard.Layer = PhysicsLayers.TransparentEffects;
        shard.Transform.Position = from.LocalToWorldPoint(piece.Centre);
        shard.Transform.Rotation = from.Rotation;
        shard.Transform.LocalScale = from.LossyScale;
        shard.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = piece.Mesh;
            r.Material = source.Material;
            r.Tint = source.Tint;
        });
        var outward = shard.Transform.Position - centre;
        outward = outward.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(outward);
        var velocity = (outward * Force) + (Vector3.UnitY * Lift);
        if (PiecesCollide)
        {
            var bounds = piece.Mesh.LocalBounds;
            shard.AddComponent<BoxCollider>(b => (b.Size, b.Center) = (Vector3.Max(bounds.Size, new Vector3(0.05f)), bounds.Center));
            var body = shard.AddComponent<Rigidbody>(b => b.Mass = 0.5f);
            body.Velocity = velocity;
            body.AngularVelocity = RandomSpin();
        }
        else
        {
            shard.AddComponent<ShardFlight>(f => f.Velocity = velocity);
        }
        shard.AddComponent<ShatterPiece>(p => (p.Lifetime, p.FadeTime) = (PieceLifetime, FadeTime));
        return shard;
    }

    private Vector3 RandomSpin() => new(Random.Range(-6f, 6f), Random.Range(-6f, 6f), Random.Range(-6f, 6f));
}
