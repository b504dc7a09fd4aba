using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using Timer = Ironshift.Game.Presentation.Timer;

namespace Ironshift.Game.Mission;

/// <summary>The end of last robot standing: the rank screen, and the result it leads to.</summary>
public sealed partial class UIManager
{
    public const string RankAudioTag = Tags.RankAudio;

    [WiredInModes(Modes.LastRobotStanding)]

    public Text? myRankText;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? rankScreen;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject[] rankscreenClutter = [];

    private bool _rankShown;

    /// <summary>The rank screen: the rank, the scene cleared around it, and the CONTINUE button that opens the result.</summary>
    public IEnumerator<Wait> ShowRank()
    {
        // All rivals down, the player's death and the match clock can each end the match; the screen comes once.
        if (_rankShown)
            yield break;
        _rankShown = true;
        var mission = Mission;
        if (mission is not null)
            mission.gameComplete = true;
        Write(myRankText, Number(mission?.currentRank ?? 0));
        Scenes.FindComponent<Timer>(includeInactive: true)?.stop = true;
        yield return Wait.RealSeconds(1f);
        foreach (var clutter in rankscreenClutter)
            clutter.SetActive(false);
        if (mission is not null)
        {
            foreach (var hidden in new[] { mission.activePlayer, mission.carCanvas, mission.f1Canvas, mission.busCanvas, mission.robotCanvas, mission.droneCanvas, mission.droneControls, mission.heliCanvas, mission.jetCanvas })
                hidden?.SetActive(false);
        }
        yield return Wait.RealSeconds(1.5f);
        rankScreen?.SetActive(true);
        foreach (var source in Scenes.FindComponents<AudioSource>(includeInactive: true))
        {
            if (!source.Object.CompareTag(RankAudioTag))
                source.Mute = true;
        }
        foreach (var vehicle in Scenes.FindAllWithTag(Tags.Vehicle))
            vehicle.Remove();
    }

    /// <summary>The rank screen's button: a victory at the winning rank or better, a defeat otherwise.</summary>
    public void CloseRankScreen()
    {
        rankScreen?.SetActive(false);
        GameOverUI((Mission?.currentRank ?? int.MaxValue) <= GameManager.WinningRank, 0f);
    }
}
