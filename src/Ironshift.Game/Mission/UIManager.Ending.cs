/*
 * Runs the closing sequence of a won mission, started by WaitForCelebrations. Celebrate waits out
 * the celebration, hides the level, player and kill tag, and, when the rules name an ending stage,
 * plays a cutscene held under CutsceneEnd. It finishes with GameOverUI, whose ShowVictory hides
 * the CutsceneEnd and victoryCanvas left on here.
 */
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The ending of a won mission: a moment to celebrate, the city cleared, an ending cutscene with its banner, then the win screen.</summary>
public sealed partial class UIManager
{
    /// <summary>Real seconds the celebration holds before the city is cleared.</summary>
    public const float CelebrationSeconds = 4f;

    public SceneObject[] objectsToDisable = [];
    [Optional("filled when the kill tag object lands; the ending only hides it")]
    public SceneObject? killTag;
    public SceneObject? victoryCanvas;
    public SceneObject? CutsceneEnd;
    public SceneObject? mainCamera;

    /// <summary>Starts the ending of a victory.</summary>
    public void WaitForCelebrations() => StartSequence(Celebrate());

    private IEnumerator<Wait> Celebrate()
    {
        HideFormPopups();
        // Looked up before the wait, so the same object is held until it is hidden.
        var level = Scenes.FindWithTag(Tags.myLevel);
        yield return Wait.RealSeconds(CelebrationSeconds);
        foreach (var target in objectsToDisable)
            target?.SetActive(false);
        level?.SetActive(false);
        killTag?.SetActive(false);
        Mission?.activePlayer?.SetActive(false);
        HideFormPopups();
        var rules = GameManager.Rules;
        // With EndingStage.None the result follows straight after the 4-second celebration.
        if (rules.Ending != EndingStage.None)
        {
            CutsceneEnd?.SetActive(true);
            mainCamera?.SetActive(false);
            Mission?.carCamera?.SetActive(false);
            if (EndingChoice.For(rules.Ending, Mission?.levelStatsRef) is { } ending)
            {
                EndingCutscene(ending.Cutscene)?.SetActive(true);
                yield return Wait.RealSeconds(ending.FirstWait);
                victoryCanvas?.SetActive(true);
                yield return Wait.RealSeconds(ending.SecondWait);
            }
        }
        // The scheduled PlayFormPopup can raise a pop-up during the waits while gameComplete is
        // unset, so they are hidden again.
        HideFormPopups();
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.ShowInterstitial();
        GameOverUI(true, 0f);
    }

    /// <summary>
    /// Null when the container is absent or too short: index 3 needs at least four children.
    /// </summary>
    private SceneObject? EndingCutscene(int index) =>
        CutsceneEnd is { } container && index < container.ChildCount ? container.GetChild(index) : null;

    private void HideFormPopups()
    {
        jetPopup?.SetActive(false);
        f1Popup?.SetActive(false);
    }
}
