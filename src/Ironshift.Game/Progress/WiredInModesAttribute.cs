namespace Ironshift.Game.Progress;

/// <summary>
/// Marks a reference the gameplay scene wires only in the given modes; in the others it stays empty (or is filled
/// when the mission starts). The content lint holds those modes' scenes to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class WiredInModesAttribute(params int[] modes) : Attribute
{
    public IReadOnlyList<int> Modes { get; } = modes;
}
