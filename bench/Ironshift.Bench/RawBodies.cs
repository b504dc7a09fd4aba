using System.Reflection;
using Ironshift.Platform.Physics;
using Jitter2.Dynamics;

namespace Ironshift.Bench;

/// <summary>What the bench needs of our bodies that the game never asks for, reached past the engine's surface.</summary>
internal static class RawBodies
{
    private static readonly FieldInfo _body = typeof(Rigidbody).GetField("Body", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static void KeepAwake(Rigidbody rigidbody, bool awake)
    {
        var body = (RigidBody)_body.GetValue(rigidbody)!;
        body.DeactivationTime = awake ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);
        body.SetActivationState(true);
    }
}
