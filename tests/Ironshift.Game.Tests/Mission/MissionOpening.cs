using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Mission;

/// <summary>Opens a mission the way a player does, for the tests that play it from its start.</summary>
public static class MissionOpening
{
    private const float MostIntroSeconds = 45f;

    /// <summary>
    /// Loads the chosen mission, skips the fly-over if one plays, waits through the intro for the briefing's OK and
    /// presses it (the battle zone has none), then lets <paramref name="settle"/> seconds of play run.
    /// </summary>
    public static GameManager OpenMission(this HeadlessHost host, int mode, int level, int robot = 0, float settle = 1f)
    {
        MissionChoices.Apply(host, mode, level, robot);
        host.LoadScene(GameScenes.GamePlay);
        var noBriefing = ModeRules.For(mode).Intro == ModeIntro.OpenWorld;
        var started = false;
        for (var t = 0f; t < MostIntroSeconds && !started; t += 0.5f)
        {
            host.Advance(0.5f);
            if (host.Click("cutscene/SkipButton"))
                host.Step();
            started = host.Click("InstructionCanvas/Card/okButton") || noBriefing;
        }
        Assert.True(started, "the briefing's OK never showed");
        if (settle > 0f)
            host.Advance(settle);
        return GameManager.instance!;
    }
}
