namespace Ironshift.Platform.Services.Analytics;

/// <summary>One recorded progression event.</summary>
public sealed record ProgressionEvent(DateTime AtUtc, ProgressionStatus Status, string Text);
