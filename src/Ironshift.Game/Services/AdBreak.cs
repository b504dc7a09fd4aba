using Ironshift.Platform.Core;

namespace Ironshift.Game.Services;

/// <summary>Every 40 seconds of game time, freezes the game behind the ad-break panel that offers an interstitial.</summary>
public sealed class AdBreak : Behaviour
{
    /// <summary>Seconds of game time between ad breaks.</summary>
    public const float Period = 40f;

    public SceneObject? AdPanel;
    public bool InvokeHere;

    protected override void OnEnable()
    {
        if (InvokeHere)
            ScheduleRepeating(nameof(ShowAd), Period, Period);
    }

    protected override void OnDisable() => CancelSchedule(nameof(ShowAd));

    public void ShowAd()
    {
        AdPanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void ShowInterstitial()
    {
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.Show_Interstitial_Ad();
        Time.TimeScale = 1f;
    }

    public void ClosePanel()
    {
        AdPanel?.SetActive(false);
        // Closed without the ad, the break still ends: the game it froze carries on.
        Time.TimeScale = 1f;
    }
}
