namespace Ironshift.Game.Content.Services;

/// <summary>Ad-unit identifiers, the request keyword, test mode and how the house network behaves.</summary>
public sealed record AdvertisingSettings
{
    public bool TestMode { get; init; }

    public string BannerId { get; init; } = "";

    public string Banner2Id { get; init; } = "";

    public string BigBannerId { get; init; } = "";

    public string InterstitialId { get; init; } = "";

    public string RewardedId { get; init; } = "";

    public string AppOpenId { get; init; } = "";

    public string RewardedInterstitialId { get; init; } = "";

    public string RequestKeyword { get; init; } = "";

    public float MinimumLoadSeconds { get; init; } = 0.5f;

    public float MaximumLoadSeconds { get; init; } = 2f;

    public float FailureRate { get; init; }

    public float RewardCountdownSeconds { get; init; } = 5f;

    /// <summary>At most one full-screen advertisement (not a rewarded video) in this many real seconds.</summary>
    public float FullScreenCapSeconds { get; init; } = 180f;

    /// <summary>No full-screen advertisement in this many real seconds from the start.</summary>
    public float FullScreenGraceSeconds { get; init; } = 60f;
}
