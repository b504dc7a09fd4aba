namespace Ironshift.EndToEnd.Tests;

/// <summary>A test that needs a real window; skipped, saying why, when no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (XDisplay.WhyNone is { } reason)
            Skip = reason;
    }
}
