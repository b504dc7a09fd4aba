/*
 * Adds mission earnings to a running count and to the stored coin balance in one call, then
 * refreshes the cash texts. AddToReward and AddCash both go through Pay, while ShowPoints uses
 * only the pop-up and the refresh. The score text follows through a scheduled call, which also
 * switches its animation on and schedules it off again. Once isLvComplete is set, a refresh also
 * starts the count-up of the total, so the flag has to be set before the refresh that should show
 * it.
 */
using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>Mission cash: every amount is paid into the coin balance the moment it is earned.</summary>
public sealed partial class UIManager
{
    public const float PopupSeconds = 2f;
    public const float PointsPopupSeconds = 1.5f;
    public const float ScoreRefreshSeconds = 1.8f;
    public const float ScoreAnimeSeconds = 1.2f;
    public const float CountDelaySeconds = 3f;
    public const float CountStepSeconds = 0.005f;
    public const string KillAnime = "killAnime";

    public int inGameCashCount;
    public bool isLvComplete;
    public Text? currentScore;
    public Text? LevelReward;
    public Text? earnedCashText;
    public Text? totalCashText;
    public Text? levelCashReward;
    public SceneObject? popReward;
    public AudioSource? coinAudioSource;
    public AudioClip? coinAudioClip;

    /// <summary>The completion bonus of the mode being played.</summary>
    public static int CompletionBonus => GameManager.Rules.CompletionBonus;

    /// <summary>Mission cash with its pop-up.</summary>
    public void AddToReward(int amount)
    {
        Pay(amount);
        Popup("+ " + Number(amount), PopupSeconds);
    }

    /// <summary>Mission cash without a pop-up.</summary>
    public void AddCash(int amount) => Pay(amount);

    /// <summary>A points pop-up; pays nothing.</summary>
    public void ShowPoints(int amount)
    {
        Popup("+ " + Number(amount), PointsPopupSeconds);
        ShowCash();
    }

    /// <summary>Refreshes the cash texts; the HUD score follows a moment later, and a won mission counts its total up.</summary>
    public void ShowCash()
    {
        Schedule(nameof(updateCoins), ScoreRefreshSeconds);
        WriteRewardTexts();
        // The count is passed by value, so a running count-up ends on the figure held at this
        // call, even if more cash is paid meanwhile.
        if (isLvComplete)
            StartSequence(AddTotalCoins(inGameCashCount, totalCashText, coinAudioSource, coinAudioClip));
    }

    /// <summary>The cash texts as the HUD starts.</summary>
    public void ShowCashStart()
    {
        Write(currentScore, Number(inGameCashCount));
        WriteRewardTexts();
    }

    public void updateCoins()
    {
        ScoreAnimator?.SetBool(KillAnime, true);
        Write(currentScore, Number(inGameCashCount));
        Schedule(nameof(off_anime), ScoreAnimeSeconds);
    }

    public void off_anime() => ScoreAnimator?.SetBool(KillAnime, false);

    public void DisablePopupReward() => popReward?.SetActive(false);

    private Animator? ScoreAnimator => currentScore?.Object.GetComponent<Animator>();

    private void WriteRewardTexts()
    {
        Write(LevelReward, Number(CompletionBonus));
        // The bonus is part of the running count once paid, so it is taken out here to show the
        // other earnings: a count of 1,200 with a bonus of 500 leaves 700.
        Write(earnedCashText, Number(inGameCashCount - CompletionBonus));
    }

    // The total counts up in a hundred steps on real time, with the coin sound kept going while it runs.
    private static IEnumerator<Wait> AddTotalCoins(int amount, Text? total, AudioSource? source, AudioClip? clip)
    {
        yield return Wait.RealSeconds(CountDelaySeconds);
        if (source is not null)
        {
            source.Mute = false;
            source.Clip = clip;
            source.Play();
        }
        if (total is not null)
            total.Content = "0";
        // Integer division drops the remainder, so the count can need a few more than a hundred
        // steps: 1,250 gives a step of 12 and takes 105.
        var step = amount / 100;
        if (amount <= 0)
            yield break;
        for (var i = 0; i < amount; i++)
        {
            yield return Wait.RealSeconds(CountStepSeconds);
            // The text itself carries the progress between steps, so it is parsed back with
            // thousands separators allowed; unreadable text counts as 0.
            var shown = total is not null && int.TryParse(total.Content, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var current) ? current : 0;
            var next = shown + step;
            Write(total, Number(next));
            // The clip can end before the count does, so it is started again.
            if (source is { IsPlaying: false })
                source.Play();
            if (next >= amount)
            {
                if (source is not null)
                {
                    source.Stop();
                    source.Volume = 0f;
                }
                // The last step can overshoot, as 1,260 does for 1,250, so the exact amount is
                // written over it.
                Write(total, Number(amount));
                yield break;
            }
        }
    }

    private void Pay(int amount)
    {
        // The count must grow before ShowCash, which reads it for the texts.
        inGameCashCount += amount;
        Wallet.AddCoins(Store, amount);
        ShowCash();
    }

    private void Popup(string text, float seconds)
    {
        if (popReward is null)
            return;
        if (popReward.GetComponentOnOrBelow<Text>(includeInactive: true) is { } label)
            label.Content = text;
        popReward.SetActive(true);
        // Drops the hide still pending from an earlier pop-up, which would otherwise close this
        // one early: a second 2-second pop-up shown 1.5 seconds after the first stays until 3.5,
        // not 2.
        CancelSchedule(nameof(DisablePopupReward));
        Schedule(nameof(DisablePopupReward), seconds);
    }
}
