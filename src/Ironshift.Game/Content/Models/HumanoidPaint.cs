namespace Ironshift.Game.Content.Models;

/// <summary>What each part of a humanoid body is painted with.</summary>
public sealed record HumanoidPaint(Paint Torso, Paint Arms, Paint Hands, Paint Head, Paint Eyes, Paint Hips, Paint Thighs, Paint Shins, Paint Feet);
