namespace Ironshift.Platform.Input;

/// <summary>What a rebinding did: applied (perhaps swapping with another control) or refused with a reason.</summary>
public sealed record RebindResult(bool Applied, GameAction? SwappedWith, string? Reason)
{
    public static RebindResult Done(GameAction? swappedWith = null) => new(true, swappedWith, null);

    public static RebindResult Refused(string reason) => new(false, null, reason);
}
