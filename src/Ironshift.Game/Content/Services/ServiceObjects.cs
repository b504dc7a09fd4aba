/*
 * Reads the advertising and reminder settings from the config folder and turns them into live
 * objects in the given scene. The network settings, which belong to the host, are set first, then
 * the advertising layer is added, and last the reminder scheduler if none exists yet. The two are
 * kept single in different ways: a scheduler is looked for before one is made, while the
 * advertising layer is added on each call.
 */
using Ironshift.Game.Services;
using Ironshift.Game.Services.HouseAds;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Content.Services;

/// <summary>
/// Adds the objects that serve every scene and survive scene changes (the advertising layer, the reminder
/// scheduler) to whichever scene loads first. Later scenes add another advertising layer, which removes itself.
/// </summary>
public static class ServiceObjects
{
    public static void AddTo(Scene scene)
    {
        var config = scene.Host.Options.Folders.Config;
        var advertising = ContentSettings.Load<AdvertisingSettings>("advertising.json", config);
        // Runs on every call, so the values read last apply. Out-of-range numbers are pulled in: a
        // failure rate of 1.5 becomes 1, and a negative cap or grace time becomes 0. The load and
        // countdown times pass unchanged.
        AdNetwork.For(scene.Host).Settings = new AdNetworkSettings
        {
            MinimumLoadSeconds = advertising.MinimumLoadSeconds,
            MaximumLoadSeconds = advertising.MaximumLoadSeconds,
            FailureRate = Math.Clamp(advertising.FailureRate, 0f, 1f),
            RewardCountdownSeconds = advertising.RewardCountdownSeconds,
            FullScreenCapSeconds = Math.Max(advertising.FullScreenCapSeconds, 0f),
            FullScreenGraceSeconds = Math.Max(advertising.FullScreenGraceSeconds, 0f),
        };
        var layer = scene.CreateObject("AdsManager");
        layer.AddComponent<AdsManager>(ads =>
        {
            ads.Test_Mode = advertising.TestMode;
            ads.Banner_ID = advertising.BannerId;
            ads.Banner_ID2 = advertising.Banner2Id;
            ads.Big_Banner_ID3 = advertising.BigBannerId;
            ads.Interstitial_ID = advertising.InterstitialId;
            ads.Rewarded_ID = advertising.RewardedId;
            ads.AppOpen_ID = advertising.AppOpenId;
            ads.RewardedInterstitial_ID = advertising.RewardedInterstitialId;
            ads.RequestKeyword = advertising.RequestKeyword;
        });
        layer.AddComponent<HouseAdPresenter>();
        // Inactive objects count too, so a switched-off scheduler still prevents a second one. The
        // return skips everything below it, so anything each scene needs must be added above this
        // check.
        if (scene.Host.Scenes.FindComponent<MyNotificationScript>(includeInactive: true) is not null)
            return;
        var reminders = ContentSettings.Load<NotificationSettings>("notifications.json", config);
        var notifications = scene.CreateObject("Notifications");
        notifications.AddComponent<NotificationToasts>();
        notifications.AddComponent<MyNotificationScript>(script =>
        {
            script.triggerCustomNotification = reminders.TriggerCustomNotification;
            script.inTesting = reminders.InTesting;
            script.repeatNotificationTxt = reminders.RepeatNotificationTxt;
            script.notification = reminders.Notification;
        });
    }
}
