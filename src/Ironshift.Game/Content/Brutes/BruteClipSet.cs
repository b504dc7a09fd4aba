using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.Brutes;

/// <summary>One brute's moves: standing, walking, its five attacks in trigger order, and its fall.</summary>
public sealed record BruteClipSet(Clip Idle, Clip Walk, IReadOnlyList<Clip> Attacks, Clip Death)
{
    /// <summary>Every move with the body's stoop kept under its torso turns.</summary>
    public BruteClipSet Stooped(float stoop) => new(
        BruteMoves.Stooped(Idle, stoop), BruteMoves.Stooped(Walk, stoop), [.. Attacks.Select(a => BruteMoves.Stooped(a, stoop))], BruteMoves.Stooped(Death, stoop));
}
