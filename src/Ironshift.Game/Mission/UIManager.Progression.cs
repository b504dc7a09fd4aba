using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The win screen's progression bar: what the next levels open, and how close the player is.</summary>
public sealed partial class UIManager
{
    /// <summary>Share of the bar filled per real second.</summary>
    public const float FillRate = 0.3f;

    public List<string> progressionText = [];
    public List<Picture?> progressionReward = [];
    public List<float> progressionNumber = [];
    public SceneObject? progressionPanel;
    public Text? progressionAmount;
    public Image? progressionSprite;
    public Image? progressionFill;
    public AudioClip? barAppears;
    public float CurrentFillAmount;
    public float TargetFillAmount;

    /// <summary>The career step of the bar, by the levels done.</summary>
    public void SetUpProgressionBar() => ShowProgressionStep(Store.GetInt(StoreKeys.LevelsDone));

    /// <summary>The mines-and-missiles step of the bar.</summary>
    public void SetUpProgressionBar3() =>
        ShowProgressionStep(Store.GetInt(StoreKeys.LevelsDoneM4) + ModeRules.For(Modes.MinesAndMissiles).ProgressionStepOffset);

    /// <summary>Fills the bar toward its target on real time.</summary>
    public void FillBar() => StartSequence(FillProgression());

    private void ShowProgressionStep(int step)
    {
        if (step < 0 || step >= progressionText.Count || step >= progressionReward.Count || step >= progressionNumber.Count)
        {
            Log.Warning($"The progression bar has no step {step}; it stays as it is.");
            return;
        }
        if (progressionAmount is not null)
            progressionAmount.Content = progressionText[step];
        if (progressionSprite is not null)
        {
            progressionSprite.Picture = progressionReward[step];
            progressionSprite.SetNativeSize();
        }
        TargetFillAmount = progressionNumber[step] / 100f;
        FillBar();
        myAudio?.PlayOneShot(barAppears);
    }

    private IEnumerator<Wait> FillProgression()
    {
        while (CurrentFillAmount < Math.Min(TargetFillAmount, 1f))
        {
            CurrentFillAmount = Math.Clamp(CurrentFillAmount + (Time.UnscaledDeltaTime * FillRate), 0f, 1f);
            if (progressionFill is not null)
                progressionFill.FillAmount = CurrentFillAmount;
            yield return Wait.NextFrame;
        }
    }
}
