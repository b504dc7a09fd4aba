namespace Ironshift.Game.Presentation;

/// <summary>A countdown that only shows its time, in seconds alone when asked (the zombie second-wave pause).</summary>
public sealed class SimpleTimer : CountdownTimer
{
    public bool showSecondsOnly;

    protected override string Display => showSecondsOnly ? secondsText : base.Display;
}
