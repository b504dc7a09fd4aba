using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>Delivers a message by operation name to the components of one object.</summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> _receivers = new();

    // Bound once per type and operation: animation events send these every frame, and reflection's invoke
    // would allocate its argument array and box the amount on each.
    private sealed record Receiver(Action<Behaviour, float> Call);

    public static void Send(SceneObject target, string operation, float amount)
    {
        if (target.IsRemoved)
            return;
        // A receiver may add or remove components; the message goes to those there when it was sent.
        var count = target.Components.Count;
        var components = ArrayPool<Behaviour>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
                components[i] = target.Components[i];
            for (var i = 0; i < count; i++)
                Deliver(components[i], operation, amount);
        }
        finally
        {
            ArrayPool<Behaviour>.Shared.Return(components, clearArray: true);
        }
    }

    private static void Deliver(Behaviour component, string operation, float amount)
    {
        if (component.IsRemoved || ReceiverOf(component.GetType(), operation) is not { } receiver)
            return;
        try
        {
            // Booked by receiver and operation while profiling: an animation event's work would hide in the animator.
            if (component.Host.Profile is { } profile)
                Measured(profile, operation, component, receiver, amount);
            else
                receiver.Call(component, amount);
        }
        catch (Exception error) when (component.Host.Absorb(error, component, operation))
        {
        }
    }

    // Its own method, so the closure is made only while profiling.
    private static void Measured(FrameProfile profile, string operation, Behaviour component, Receiver receiver, float amount) =>
        profile.Measure(operation, component, c => receiver.Call(c, amount));

    /// <summary>True when a component of the object has an operation the message would call.</summary>
    public static bool Reaches(SceneObject target, string operation)
    {
        foreach (var component in target.Components)
        {
            if (!component.IsRemoved && ReceiverOf(component.GetType(), operation) is not null)
                return true;
        }
        return false;
    }

    private static Receiver? ReceiverOf(Type type, string operation) =>
        _receivers.GetOrAdd((type, operation), static key => Find(key.Item1, key.Item2));

    private static Receiver? Find(Type type, string operation)
    {
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == operation && m.ReturnType == typeof(void))
            .ToArray();
        var withAmount = candidates.FirstOrDefault(static m => m.GetParameters() is [{ ParameterType: var p }] && p == typeof(float));
        var method = withAmount ?? candidates.FirstOrDefault(static m => m.GetParameters().Length == 0);
        return method is null ? null : new Receiver(Compile(type, method, takesAmount: withAmount is not null));
    }

    // A bound delegate rather than a compiled expression: the first compile in a run takes tens of milliseconds,
    // and it came on the first kill of each kind.
    private static Action<Behaviour, float> Compile(Type type, MethodInfo method, bool takesAmount) =>
        (Action<Behaviour, float>)typeof(Messages)
            .GetMethod(takesAmount ? nameof(WithAmount) : nameof(WithoutAmount), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .Invoke(null, [method])!;

    private static Action<Behaviour, float> WithAmount<T>(MethodInfo method)
        where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, float>>();
        return (component, amount) => call((T)component, amount);
    }

    private static Action<Behaviour, float> WithoutAmount<T>(MethodInfo method)
        where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return (component, _) => call((T)component);
    }
}
