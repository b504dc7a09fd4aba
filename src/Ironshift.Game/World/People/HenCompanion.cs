using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.People;

/// <summary>Now and then a pedestrian set down in the city startles a hen out from beside it, which dashes off.</summary>
public sealed class HenCompanion : Behaviour
{
    public SceneObject? hen;
    public float chance = 0.3f;

    protected override void OnStart()
    {
        if (hen is null || Random.Range(0f, 1f) >= chance)
            return;
        var yaw = Random.Range(0f, 360f);
        var at = Transform.Position + new Vector3(0f, 0.05f, 0f) + (Transform.Right * 0.6f);
        Spawn(hen, at, Euler.ToQuaternion(new Vector3(0f, yaw, 0f)));
    }
}
