/*
 * Evaluate clamps the time share and picks the curve, handing the longer formulas to private
 * helpers that rely on that clamp.
 */
namespace Ironshift.Platform.Packages.Tweens;

/// <summary>Maps a tween's share of time (0 to 1) onto its share of the change; every curve starts at 0 and ends at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // A frame that runs past the end still yields the exact final value.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutBack => OutBack(t),
            Ease.OutElastic => OutElastic(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        // Sets how far the curve passes its goal: at t = 0.5 it is already about 1.088, then
        // settles back to 1.
        const float Overshoot = 1.70158f;
        return 1f + ((Overshoot + 1f) * MathF.Pow(t - 1f, 3f)) + (Overshoot * MathF.Pow(t - 1f, 2f));
    }

    /// <summary>
    /// The ends are returned as they are because the formula gives about 1.0005 at t = 1.
    /// </summary>
    private static float OutElastic(float t) =>
        t is 0f or 1f ? t : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * (2f * MathF.PI / 3f))) + 1f;

    private static float OutBounce(float t)
    {
        // Strength is Span squared, so the first arc reaches 1 at t = 1 / Span. Each later branch
        // re-centres t on its own arc, whose low point is the added constant, such as 0.75.
        const float Strength = 7.5625f;
        const float Span = 2.75f;
        if (t < 1f / Span)
            return Strength * t * t;
        if (t < 2f / Span)
            return (Strength * (t -= 1.5f / Span) * t) + 0.75f;
        if (t < 2.5f / Span)
            return (Strength * (t -= 2.25f / Span) * t) + 0.9375f;
        return (Strength * (t -= 2.625f / Span) * t) + 0.984375f;
    }
}
