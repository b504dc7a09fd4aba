using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// One test of a receiver sweep: a receiver of <see cref="Kind"/> found at <see cref="Reach"/> from the touched
/// object (which must carry <see cref="Tag"/> when one is given) is sent <see cref="Message"/> with its amount.
/// </summary>
public sealed record ReceiverRow(string Kind, Reach Reach, string Message, Func<Behaviour, float> Amount)
{
    public string? Tag { get; init; }

    /// <summary>The shockwave's rows that throw the enemy and finish it a moment later.</summary>
    public bool DelayedKill { get; init; }

    public static ReceiverRow Fixed(string kind, Reach reach, string message, float amount, string? tag = null) =>
        new(kind, reach, message, _ => amount) { Tag = tag };
}
