namespace Ironshift.Game.Content.Frontend;

/// <summary>The web addresses the front end opens (policies, store pages); read from links.json.</summary>
public sealed record LinkSettings
{
    public string PrivacyPolicy { get; init; } = "";

    public string TermsAndConditions { get; init; } = "";

    public string RateUs { get; init; } = "";

    public string MoreGames { get; init; } = "";

    /// <summary>Another game of ours, offered from the mode list.</summary>
    public string OtherGame { get; init; } = "";

    /// <summary>The store pages of the games the menu's featured panel shows, one per picture in its order.</summary>
    public IReadOnlyList<string> Promotions { get; init; } = [];

    public static LinkSettings For(Ironshift.Platform.Core.Scene scene) =>
        ContentSettings.Load<LinkSettings>("links.json", scene.Host.Options.Folders.Config);
}
