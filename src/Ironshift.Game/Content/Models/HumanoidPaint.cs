namespace Ironshift.Game.Content.Models;

/// <summary>What each part of a humanoid body is painted with.</summary>
public sealed record HumanoidPaint(Paint Torso, Paint Arms, Paint Hands, Paint Head, Paint Eyes, Paint Hips, Paint Thighs, Paint Shins, Paint Feet)
{
    /// <summary>One paint for the clothes or shell, one for bare parts, one for the feet, and the eyes.</summary>
    public static HumanoidPaint Simple(Paint body, Paint skin, Paint feet, Paint eyes) =>
        new(body, body, skin, skin, eyes, body, body, body, feet);
}
