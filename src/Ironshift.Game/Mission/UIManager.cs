using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>
/// The gameplay scene's HUD controller: messages, the health text and damage overlay, the revive offer, pause
/// and resume, fades, and the result screen. Other mission parts reach it through <see cref="instance"/>.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public const float MessageSeconds = 2f;

    private static readonly HostStatic<UIManager> _instance = new();

    public static UIManager? instance { get => _instance.Value; set => _instance.Value = value; }

    public SceneObject? mission_scuessfull_message;
    public SceneObject? mission_failed_message;
    public SceneObject? enemy_skill;
    public SceneObject? health_pickup_message;
    public Text? health_text;
    public SceneObject? kick_power_message;
    public SceneObject? ball_power_message;
    public SceneObject? drone_message;
    [Optional("remembers the message shown last; empty until one shows")]
    public SceneObject? temp_message_receiver;
    public Text? healthPercentageText;
    public SceneObject? damageSprite;
    public SceneObject? revivePanel;
    public SceneObject? deathSfx;
    public SceneObject? pauseScreen;
    public SceneObject? gameWinScreen;
    public SceneObject? gameLoseScreen;
    public bool resultStatus;
    public bool panelShown;

    private GameManager? Mission => GameManager.instance.Exists() ? GameManager.instance : null;

    protected override void OnCreate()
    {
        instance = this;
        Store.SetInt(StoreKeys.SkipFirstAd, 1);
    }

    protected override void OnStart()
    {
        if (AdsManager.WhenAdsAllowed(Store) is { } ads)
        {
            ads.HideBanner();
            ads.ShowBanner();
        }
        ShowCashStart();
        ShowPowerUps();
        ShowGems();
        ApplyFormLocks();
        ApplyCareerProgress();
        ResetCounterTexts();
        if (healthPercentageText is not null)
            healthPercentageText.Content = "100%";
        ApplyRankTexts();
    }

    /// <summary>
    /// Shows one message after <paramref name="delay"/> seconds, replacing any other, and hides whatever message
    /// shows 2 seconds later: an older message's hide therefore cuts a newer one short.
    /// </summary>
    public void show_message_Function(SceneObject? message, float delay) => StartSequence(ShowMessage(message, delay));

    /// <summary>Hides the message shown last.</summary>
    public void DisableMessages() => temp_message_receiver?.SetActive(false);

    private IEnumerator<Wait> ShowMessage(SceneObject? message, float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var other in MainMessages)
            other?.SetActive(false);
        message?.SetActive(true);
        temp_message_receiver = message;
        Schedule(nameof(DisableMessages), MessageSeconds);
    }

    // Counts on the HUD read the same in every culture.
    private static string Number(int n) => Amounts.Text(n);

    private static void Write(Text? target, string content) => target?.Content = content;

    private SceneObject?[] MainMessages =>
    [
        mission_scuessfull_message, mission_failed_message, enemy_skill, dimpond_pickup_message, health_pickup_message,
        missile_pickup_message, kick_power_message, ball_power_message, drone_message,
    ];
}
