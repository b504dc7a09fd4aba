namespace Ironshift.Platform.Core;

/// <summary>
/// Marks a reference field a scene may leave empty, and says why; the content lint reports every other empty one.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class OptionalAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
