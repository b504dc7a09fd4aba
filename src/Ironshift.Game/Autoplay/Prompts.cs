using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// The buttons a player presses to get on with the game: skip the intro, OK the briefing, carry on after an ad and
/// the rank screen, revive, on a result screen the next level after a win (a restart when the level is held) or a
/// restart after a loss, and at the end of a run the next level on the mode-and-level screen.
/// </summary>
public static class Prompts
{
    public const string SkipIntro = "cutscene/SkipButton";
    public const string BriefingOk = "InstructionCanvas/Card/okButton";
    public const string AdBreakContinue = "AdBreakCanvas/AdBreakPanel/Card/CONTINUEButton";
    public const string NextLevel = "NEXT LEVELButton";
    public const string Restart = "RESTARTButton";
    public const string RankContinue = "CONTINUEButton";

    /// <summary>The first button up now that holds play, in the order a player would meet them, or none; <paramref name="mode"/> is the mode to play on in.</summary>
    public static SceneObject? Pending(GameHost host, int mode)
    {
        if (host.FindByPath(SkipIntro) is { ActiveInHierarchy: true } skip)
            return skip;
        if (host.FindByPath(BriefingOk) is { ActiveInHierarchy: true } ok)
            return ok;
        return CarryOnButtons(host).FirstOrDefault() ?? ReviveButton() ?? GoOn(PlaytestOptions.Of(host).HoldLevel) ?? LevelChoice.Next(host, mode);
    }

    /// <summary>The buttons that hold play until pressed: an ad break's continue, then the ranked match's continue screen.</summary>
    public static IEnumerable<SceneObject> CarryOnButtons(GameHost host)
    {
        if (host.FindByPath(AdBreakContinue) is { ActiveInHierarchy: true } adBreak)
            yield return adBreak;
        if (UIManager.instance?.ContinueScreen is { ActiveInHierarchy: true } screen)
            yield return screen.GetComponentsOnOrBelow<Button>()[0].Object;
        if (UIManager.instance?.rankScreen is { ActiveInHierarchy: true } rank && Named(rank, RankContinue) is { } onwards)
            yield return onwards;
    }

    /// <summary>The revive offer's button while it is up.</summary>
    public static SceneObject? ReviveButton() =>
        UIManager.instance?.revivePanel is { ActiveInHierarchy: true } panel
            ? panel.GetComponent<revivecontroller>()?.reviveBtn?.Object
            : null;

    /// <summary>On a result screen: the next level after a win (or a restart to hold the level), a restart after a loss.</summary>
    public static SceneObject? GoOn(bool holdLevel)
    {
        if (UIManager.instance is not { } hud)
            return null;
        if (hud.gameWinScreen is { ActiveInHierarchy: true } won)
            return Named(won, holdLevel ? Restart : NextLevel);
        return hud.gameLoseScreen is { ActiveInHierarchy: true } lost ? Named(lost, Restart) : null;
    }

    private static SceneObject? Named(SceneObject screen, string name) =>
        screen.GetComponentsOnOrBelow<Button>()
            .FirstOrDefault(b => b.Object.Name == name && b.Interactable && b.Object.ActiveInHierarchy)?.Object;
}
