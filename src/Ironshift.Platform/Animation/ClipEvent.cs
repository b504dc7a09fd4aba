namespace Ironshift.Platform.Animation;

/// <summary>At <see cref="Time"/> seconds into a pass of the clip, the operation of that name is called on the object's behaviours (with the amount when it takes one).</summary>
public readonly record struct ClipEvent(float Time, string Operation, float Amount = 0f);
