namespace Ironshift.EndToEnd.Tests;

/// <summary>A test that needs a display and xdotool to send real pointer input; skipped with the reason otherwise.</summary>
public sealed class XInputFactAttribute : FactAttribute
{
    public XInputFactAttribute()
    {
        if (XDisplay.WhyNone is { } reason)
            Skip = reason;
        else if (!XInput.Available)
            Skip = "xdotool is not installed, so no real click can be sent to the window.";
    }
}
