namespace Ironshift.Platform.Services.Analytics;

/// <summary>One recorded progression event; the time is UTC.</summary>
public sealed record ProgressionEvent(DateTime Time, ProgressionStatus Status, string Text);
