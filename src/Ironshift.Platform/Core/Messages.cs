using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>Delivers a message by operation name to the components of one object.</summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> _receivers = new();

    private sealed record Receiver(MethodInfo Method, bool TakesAmount);

    public static void Send(SceneObject target, string operation, float amount)
    {
        if (target.IsRemoved)
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsRemoved)
                continue;
            var receiver = ReceiverOf(component.GetType(), operation);
            if (receiver is null)
                continue;
            try
            {
                receiver.Method.Invoke(component, receiver.TakesAmount ? [amount] : null);
            }
            catch (TargetInvocationException error) when (error.InnerException is not null
                && component.Host.Absorb(error.InnerException, component, operation))
            {
            }
        }
    }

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
        if (withAmount is not null)
            return new Receiver(withAmount, TakesAmount: true);
        var plain = candidates.FirstOrDefault(static m => m.GetParameters().Length == 0);
        return plain is null ? null : new Receiver(plain, TakesAmount: false);
    }
}
