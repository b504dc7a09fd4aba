/*
 * Loads the built mission scene and checks its end-of-mission interface. One test only looks for
 * empty references and mismatched lists on UIManager. The other plays a career win through: skip
 * the opening, accept the instructions, celebrate, watch the ending, then press the next level
 * button. Each of its steps needs the state left by the one before, so their order matters.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class ResultScreensSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_built_scene_sets_every_reference_the_endings_and_result_screens_use()
    {
        _host.LoadScene(GameScenes.GamePlay);
        var hud = UIManager.instance!;

        object?[] references =
        [
            hud.gameWinScreen, hud.gameLoseScreen, hud.victoryCanvas, hud.CutsceneEnd, hud.mainCamera, hud.currentScore,
            hud.LevelReward, hud.earnedCashText, hud.totalCashText, hud.levelCashReward, hud.objectivePanel, hud.failText,
            hud.progressionPanel, hud.progressionAmount, hud.progressionSprite, hud.progressionFill, hud.loadingScreen,
            hud.LoadingFiller, hud.percentageTxt, hud.coinAudioSource, hud.coinAudioClip, hud.nextSound, hud.barAppears,
            hud.clickSound, hud.myAudio,
        ];
        Assert.All(references, Assert.NotNull);
        // Level rows carry an ending from 1 to 3, and the test below expects the first at child 0.
        Assert.Equal(3, hud.CutsceneEnd!.ChildCount);
        Assert.True(hud.progressionText.Count >= 14);
        // Equal lengths mean that an index valid in one progression list is valid in the other
        // two.
        Assert.Equal(hud.progressionText.Count, hud.progressionReward.Count);
        Assert.Equal(hud.progressionText.Count, hud.progressionNumber.Count);
    }

    [Fact]
    public void A_career_win_plays_the_first_ending_with_the_chosen_robot_then_the_next_level_button_loads_level_2()
    {
        MissionChoices.Apply(_host, mode: 1, level: 1, robot: 2);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        GameManager.instance!.SkipButton();
        _host.Step();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        // Kept so that the end of the test can tell this instance from the one the next level
        // brings.
        var hud = UIManager.instance!;

        hud.WaitForCelebrations();
        // The extra 0.1 seconds carries the clock clearly past the celebration wait, whatever the
        // rounding of the steps.
        _host.Advance(UIManager.CelebrationSeconds + 0.1f);

        var ending = hud.CutsceneEnd!.GetChild(0);
        Assert.True(ending.ActiveInHierarchy);
        Assert.Same(ending.Find("Cutscene Camera"), Camera.MainOf(_host)!.Object);
        // Inactive children are filtered out, so a single name proves that robot 2's figure is
        // shown and no other child of the spot is.
        var shown = ending.Find("Stage/Victory Spot")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(["Victory Sentinel"], shown);
        Assert.InRange(Camera.MainOf(_host)!.FieldOfView, VictoryCam.NarrowestView, VictoryCam.WidestView);

        _host.Advance(10f + 8.5f);
        Assert.True(_host.FindByPath("ResultCanvas/gameWinScreen")!.ActiveInHierarchy);
        Assert.Equal(1, _host.Store.GetInt("LevelsDone"));

        Assert.True(_host.Click("ResultCanvas/gameWinScreen/Card/NEXT LEVELButton"));
        // Checked in two parts: after half a second the loading screen must be up, and 1.5 seconds
        // later the new scene must be in place.
        _host.Advance(0.5f);
        Assert.True(_host.FindByPath("LoadingCanvas/loadingScreen")!.ActiveInHierarchy);
        _host.Advance(1.5f);

        Assert.Equal(2, _host.Store.GetInt("CurrentLevel"));
        // The scene name is the same before and after, so only a different UIManager shows that
        // the scene was loaded anew.
        Assert.NotSame(hud, UIManager.instance);
        Assert.Equal(GameScenes.GamePlay, _host.Scenes.ActiveSceneName);
    }
}
