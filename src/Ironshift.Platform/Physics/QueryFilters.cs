using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Ironshift.Platform.Physics;

/// <summary>
/// The Jitter2 tree-query filters for one world, made once so queries allocate nothing. Queries run on
/// the game thread one at a time, so the current mask lives here between <see cref="Set"/> and the query.
/// </summary>
internal sealed class QueryFilters
{
    private LayerMask _mask;
    private QueryTriggers _triggers;
    private RigidBody? _ignored;

    public QueryFilters()
    {
        RayPre = Accepts;
        RayPost = static hit => hit.Lambda > 0f;
        SweepPre = Accepts;
    }

    public DynamicTree.RayCastFilterPre RayPre { get; }

    /// <summary>Skips colliders the ray starts inside, so a caster does not hit itself.</summary>
    public DynamicTree.RayCastFilterPost RayPost { get; }

    public DynamicTree.SweepCastFilterPre SweepPre { get; }

    public QueryFilters Set(LayerMask mask, QueryTriggers triggers, RigidBody? ignored = null)
    {
        _mask = mask;
        _triggers = triggers;
        _ignored = ignored;
        return this;
    }

    public bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && Accepts(shape.Collider) && (_ignored is null || shape.RigidBody != _ignored);

    public bool Accepts(Collider collider) =>
        _mask.Contains(collider.Object.Layer) && (_triggers == QueryTriggers.Include || !collider.IsTrigger);
}
