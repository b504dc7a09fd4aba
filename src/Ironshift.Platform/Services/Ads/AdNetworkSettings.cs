namespace Ironshift.Platform.Services.Ads;

/// <summary>How the in-process network behaves: load times, how often a load fails, the rewarded countdown.</summary>
public sealed record AdNetworkSettings
{
    public float MinimumLoadSeconds { get; init; } = 0.5f;

    public float MaximumLoadSeconds { get; init; } = 2f;

    /// <summary>Share of loads that fail with "no fill", 0 to 1.</summary>
    public float FailureRate { get; init; }

    /// <summary>Real seconds a rewarded advertisement must play before it grants its reward.</summary>
    public float RewardCountdownSeconds { get; init; } = 5f;

    public float InitializeSeconds { get; init; } = 0.2f;

    /// <summary>Real seconds after a full-screen advertisement during which no other is served; 0 is no cap.</summary>
    public float FullScreenCapSeconds { get; init; }

    /// <summary>Real seconds from the start of the game before the first full-screen advertisement is served.</summary>
    public float FullScreenGraceSeconds { get; init; }
}
