/*
 * Runs a two-claim bonus button from two stored values: the stage (FirstTimeBonus) and the time
 * the current wait began (LastClaimed). OnUpdate calls CheckReward while the stage is 0 or 1,
 * which shows either a countdown or a claimable button. ClaimPrize restarts the wait and moves the
 * stage on through BtnOnWeaponChangeByIDGift, which hides the object at stage 2. ClaimReward and
 * TryNow form a pair around the panel: the first stops the game clock and opens it, the second
 * grants the robot, closes it and starts the clock again.
 */
using System.Globalization;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The timed bonus button: claimable twice, each time after its own wait (<see cref="claimTime"/>, minutes),
/// counted on the device clock from the first time it is shown and then from the first claim. In a career
/// mission the bonus hands the player the bonus robot for the rest of the mission.
/// </summary>
public sealed class BonusReward : Behaviour
{
    public const string ModeSelectionScene = "Mode Selection";
    public const string ClaimNowText = "Claim Now!";

    public Text? t;
    public List<int> claimTime = [];
    public Image? gunImg;
    public List<Picture> gunSprites = [];
    private const string ModeScreenOnly = "only a bonus button on the mode screen hides a mode button behind the timer";

    [Optional(ModeScreenOnly)]
    public SceneObject? dummyModeBtn;
    [Optional(ModeScreenOnly)]
    public CheckLock? lockRef;
    public AudioClip? clickClip;
    public AudioClip? chaChingClip;
    [Optional("only the mission's bonus button grants the bonus robot and has its panel")]
    public SceneObject? panel;
    [Optional("filled when the vehicle weapons' bullet changers land")]
    public List<Behaviour> bulletChanger = [];

    private Button? _button;
    private Image? _image;
    private AudioSource? _source;

    /// <summary>
    /// Claims taken so far, read from the store at each use, so a value written earlier in the same
    /// method is seen at once. It also indexes claimTime and gunSprites.
    /// </summary>
    private int Stage => Store.GetInt(StoreKeys.FirstTimeBonus);

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _image = GetComponent<Image>();
        _source = GetComponent<AudioSource>();
        // Starts locked; the first CheckReward that finds the wait over opens the button.
        SetClaimable(false);
        if (!Store.HasKey(StoreKeys.FirstTimeBonus))
            Store.SetInt(StoreKeys.FirstTimeBonus, 0);
        if (Stage == 2)
            Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // With both claims taken there is no wait left to count, so the timer is skipped and only
        // the group is kept from reacting.
        if (Stage > 1)
        {
            if (GetComponent<CanvasGroup>() is { } group)
                group.Interactable = false;
            return;
        }
        CheckReward();
    }

    public void CheckReward()
    {
        var now = WallClock.Now;
        var stage = Stage;
        // With no readable start time, the wait begins now and is stored, so it goes on counting
        // across restarts.
        if (!StoreDates.TryRead(Store, StoreKeys.LastClaimed, out var lastClaimed))
        {
            lastClaimed = now;
            StoreDates.Write(Store, StoreKeys.LastClaimed, now);
        }
        if (gunImg is not null && stage >= 0 && stage < gunSprites.Count)
            gunImg.Picture = gunSprites[stage];
        // A stage without an entry in claimTime has no wait to measure, so the button and text
        // stay as they are.
        if (stage < 0 || stage >= claimTime.Count)
            return;

        // With a wait of 10 minutes begun at 12:00:00, the time 12:07:30 leaves 2 minutes 30
        // seconds, shown as "0:2:30". From 12:10:00 on, the result is zero or negative and the
        // bonus is ready.
        var remaining = lastClaimed.AddMinutes(claimTime[stage]) - now;
        if (remaining.TotalMinutes <= 0)
        {
            if (Scenes.ActiveSceneName == ModeSelectionScene)
            {
                // Must be written before ShowMessage is called below, because CheckLock shows
                // nothing until this value is 1.
                Store.SetInt(StoreKeys.AirBattleUnlocked, 1);
                dummyModeBtn?.SetActive(false);
                SetClaimable(true);
                // This branch runs on every update while the bonus waits to be claimed; PanelShown
                // keeps the message from being asked for again once it has appeared.
                if (Store.GetInt(StoreKeys.PanelShown) != 1)
                    lockRef?.ShowMessage();
            }
            if (t is not null)
                t.Content = ClaimNowText;
            SetClaimable(true);
            if (GetComponent<AttentionPulse>() is { } pulse)
                pulse.Enabled = true;
            return;
        }

        SetClaimable(false);
        if (t is not null)
            t.Content = Countdown(remaining);
    }

    /// <summary>Hours, minutes and seconds of the wait, each without leading zeros ("2:5:9").</summary>
    public static string Countdown(TimeSpan remaining) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Abs(remaining.Hours)}:{Math.Abs(remaining.Minutes)}:{Math.Abs(remaining.Seconds)}");

    public void ClaimPrize()
    {
        if (_button is not null)
            _button.Interactable = false;
        // The next wait is measured from this moment, with the claimTime entry of the stage set
        // below.
        StoreDates.Write(Store, StoreKeys.LastClaimed, WallClock.Now);
        Log.Debug("Claimed");
        Log.Debug("IstTime Pref before: " + Stage.ToString(CultureInfo.InvariantCulture));
        Log.Debug("IstTime Pref after: " + Stage.ToString(CultureInfo.InvariantCulture));
        BtnOnWeaponChangeByIDGift();
    }

    public void BtnOnWeaponChangeByIDGift()
    {
        // From stage 0 the button stays on screen for the second wait, so it is locked here. From
        // stage 1 the stored value becomes 2 and the whole object is hidden further down.
        if (Stage == 0)
            SetClaimable(false);
        Store.SetInt(StoreKeys.FirstTimeBonus, Stage + 1);
        if (GetComponent<AttentionPulse>() is { } pulse)
            pulse.Enabled = false;
        if (Stage == 2)
            Object.SetActive(false);
    }

    public void ClaimReward()
    {
        _source?.PlayOneShot(chaChingClip);
        // The clock stays stopped while the panel is open; in this class TryNow is what sets it
        // back to 1.
        Time.TimeScale = 0f;
        panel?.SetActive(true);
        Store.SetInt(StoreKeys.Velmora_Robot2, 1);
    }

    public void TryNow()
    {
        _source?.PlayOneShot(clickClip);
        if (CharacterSelection.instance is { } selection)
            selection.GunCounter = 2;
        GameManager.instance?.RewardRobot();
        foreach (var changer in bulletChanger)
        {
            changer.Enabled = false;
            changer.Enabled = true;
        }
        panel?.SetActive(false);
        Time.TimeScale = 1f;
        Schedule(nameof(DisableThisObj), 0.2f);
    }

    public void DisableThisObj() => Object.SetActive(false);

    /// <summary>
    /// Sets both the button and its image, so a locked bonus also stops catching pointer hits.
    /// Either component may be absent.
    /// </summary>
    private void SetClaimable(bool claimable)
    {
        if (_button is not null)
            _button.Interactable = claimable;
        if (_image is not null)
            _image.RaycastTarget = claimable;
    }
}
