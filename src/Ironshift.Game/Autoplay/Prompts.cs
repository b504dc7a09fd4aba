using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Autoplay;

/// <summary>The buttons a player presses to get on with the fight: skip the intro, OK the briefing, carry on after an ad, revive.</summary>
public static class Prompts
{
    public const string SkipIntro = "cutscene/SkipButton";
    public const string BriefingOk = "InstructionCanvas/Card/okButton";
    public const string AdBreakContinue = "AdBreakCanvas/AdBreakPanel/Card/CONTINUEButton";

    /// <summary>The buttons that hold play until pressed: an ad break's continue, then the ranked match's continue screen.</summary>
    public static IEnumerable<SceneObject> CarryOnButtons(GameHost host)
    {
        if (host.FindByPath(AdBreakContinue) is { ActiveInHierarchy: true } adBreak)
            yield return adBreak;
        if (UIManager.instance?.ContinueScreen is { ActiveInHierarchy: true } screen)
            yield return screen.GetComponentsOnOrBelow<Button>()[0].Object;
    }

    /// <summary>The revive offer's button while it is up.</summary>
    public static SceneObject? ReviveButton() =>
        UIManager.instance?.revivePanel is { ActiveInHierarchy: true } panel
            ? panel.GetComponent<revivecontroller>()?.reviveBtn?.Object
            : null;
}
