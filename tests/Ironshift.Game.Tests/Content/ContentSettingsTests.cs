/*
 * Checks how a player's own settings file is laid over the shipped values. Each test writes a copy
 * into a temporary folder, loads it and compares the result; the folder and the log belong to the
 * test and are released afterwards.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.Services;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content;

public sealed class ContentSettingsTests : IDisposable
{
    private readonly string _config = Directory.CreateTempSubdirectory("ironshift-content-settings-").FullName;
    private readonly KeptLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_config, recursive: true);
    }

    /// <summary>
    /// Each row pairs a good banner id with one bad field: wrong type, null or unknown name. The
    /// second row also has a trailing comma and the third a repeated key, where the last value
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("""{ "bannerId": "mine", "minimumLoadSeconds": "soon" }""", "minimumLoadSeconds")]
    [InlineData("""{ "bannerId": "mine", "testMode": 3, }""", "testMode")]
    [InlineData("""{ "bannerId": "theirs", "bannerId": "mine", "failureRate": null }""", "failureRate")]
    [InlineData("""{ "bannerId": "mine", "noSuchSetting": 1 }""", "noSuchSetting")]
    public void A_bad_field_in_the_players_copy_keeps_its_shipped_value_and_the_rest_still_counts(string copy, string named)
    {
        File.WriteAllText(Path.Combine(_config, "advertising.json"), copy);

        var settings = ContentSettings.Load<AdvertisingSettings>("advertising.json", _config);

        Assert.Equal("mine", settings.BannerId);
        Assert.Equal("house/interstitial", settings.InterstitialId);
        Assert.Equal("house/rewarded", settings.RewardedId);
        Assert.Equal((false, 0.5f, 0f), (settings.TestMode, settings.MinimumLoadSeconds, settings.FailureRate));
        // The log must name the bad field, so that a player can find which entry was ignored.
        Assert.Contains(_log.Lines(), l => l.Contains($"'{named}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_that_is_not_json_leaves_every_shipped_value()
    {
        // Text that cannot be parsed must not throw; loading falls back to the shipped values.
        File.WriteAllText(Path.Combine(_config, "advertising.json"), "{ not json");

        var settings = ContentSettings.Load<AdvertisingSettings>("advertising.json", _config);

        Assert.Equal(("house/banner-top", "robots"), (settings.BannerId, settings.RequestKeyword));
    }
}
