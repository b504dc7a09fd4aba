namespace Ironshift.Platform.Services.Ads;

/// <summary>The kinds of advertisement the network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    TopLeft,
    TopRight,
    Bottom,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>A banner's size in reference pixels (the UI's 1280x720 reference).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize Standard { get; } = new(320, 50);

    public static AdSize MediumRectangle { get; } = new(300, 250);
}

/// <summary>What a load asks for: keywords that steer which house advertisement is picked.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Plain { get; } = new([]);

    public static AdRequest WithKeyword(string keyword) => new([keyword]);
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 3;

    /// <summary>The network had nothing to show (or its frequency cap held one back): routine, not a fault.</summary>
    public bool IsNoFill => Code == NoFillCode;

    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>What an impression earned, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);

/// <summary>What a rewarded advertisement grants when watched to the end.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>Which advertisement the network filled a request with.</summary>
public sealed record AdResponse(string ResponseId, int Creative, bool IsTest)
{
    public override string ToString() => $"house ad {Creative}{(IsTest ? " (test)" : "")}, response {ResponseId}";
}
