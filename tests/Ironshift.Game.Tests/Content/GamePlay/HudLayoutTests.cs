/*
 * Loads the game-play scene in a headless host and measures HUD rectangles, so that widgets which
 * overlap or leave the window fail a test. Each test calls Play to carry a mode into live play,
 * then resizes the window, and only then takes a layout snapshot, so the rectangles belong to the
 * size under test. OutermostBoxes cuts a snapshot down to the visible widgets with no visible
 * widget above them. Tests compare those boxes with each other, or with short-lived messages
 * switched on by hand.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Flight;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class HudLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Six modes times five window sizes make 30 cases for a theory that uses this data, from 4:3
    /// at 800 by 600 to ultra-wide at 2560 by 1080.
    /// </summary>
    public static TheoryData<int, int, int> ModesAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var mode in new[] { Modes.Career, Modes.BattleZone, Modes.ThirdPerson, Modes.MinesAndMissiles, Modes.Zombie, Modes.LastRobotStanding })
        {
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1080) })
                data.Add(mode, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndWindows))]
    public void Nothing_on_the_playing_hud_lies_over_anything_else(int mode, int width, int height)
    {
        Play(mode);
        ScreenInfo.Of(_host).Resize(width, height);

        var boxes = OutermostBoxes();

        // Guards against a hollow pass: with no boxes at all, the overlap and window checks below
        // would both succeed.
        Assert.Contains(boxes, b => b.Object.Name == "ControlsHint");
        // Starting j just past i meets each pair once and never sets a box against itself. With 4
        // boxes, i = 1 gives Range(2, 2), so j is 2 and 3; the last i gives an empty range.
        var overlaps = (from i in Enumerable.Range(0, boxes.Count)
                        from j in Enumerable.Range(i + 1, boxes.Count - i - 1)
                        where !boxes[i].Rect.Intersect(boxes[j].Rect).IsEmpty
                        select $"{boxes[i].Object.Path} {boxes[i].Rect} over {boxes[j].Object.Path} {boxes[j].Rect}").ToList();
        Assert.True(overlaps.Count == 0, string.Join(Environment.NewLine, overlaps));
        Assert.All(boxes, b => Assert.True(b.Rect.X >= 0f && b.Rect.Y >= 0f && b.Rect.Right <= width && b.Rect.Bottom <= height, $"{b.Object.Path} {b.Rect} leaves the window"));
    }

    // What comes and goes during play: the kill banner, the rival count that comes with it, the slam button while airborne.
    [Theory]
    [MemberData(nameof(ModesAndWindows))]
    public void What_shows_for_a_moment_lies_over_none_of_the_playing_hud(int mode, int width, int height)
    {
        Play(mode);
        ScreenInfo.Of(_host).Resize(width, height);
        // The battle zone's greeting is a message too, and gone a moment into play, before anything can be downed.
        GameManager.instance!.openWorlText?.SetActive(false);
        // Measured before the messages are switched on, since a message counted among the HUD's
        // boxes would overlap itself.
        var hud = OutermostBoxes();
        List<SceneObject> moments = [UIManager.instance!.enemy_skill!];
        if (mode == Modes.LastRobotStanding)
            moments.Add(GameManager.instance.textFlyAnim!);
        moments.AddRange(_host.Scenes.FindComponents<JetPackButton>().Where(j => j.Object.ActiveInHierarchy).Select(j => j.jetpackBtn!));
        foreach (var moment in moments)
            moment.SetActive(true);

        var shown = UiLayout.Snapshot(_host);
        // Single throws when the snapshot holds no node for a message, so one that was not laid
        // out fails the test instead of passing as clear.
        var covered = from moment in moments
                      let box = shown.Single(n => n.Object == moment).Rect
                      from widget in hud
                      where !widget.Rect.Intersect(box).IsEmpty
                      select $"{moment.Name} {box} over {widget.Object.Path} {widget.Rect}";

        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_rival_downed_shows_its_count_clear_of_the_kill_banner_that_comes_with_it(int width, int height)
    {
        Play(Modes.LastRobotStanding);
        ScreenInfo.Of(_host).Resize(width, height);
        var (banner, count) = (UIManager.instance!.enemy_skill!, GameManager.instance!.textFlyAnim!);
        banner.SetActive(true);
        count.SetActive(true);

        var shown = UiLayout.Snapshot(_host);
        var (bannerBox, countBox) = (shown.Single(n => n.Object == banner).Rect, shown.Single(n => n.Object == count).Rect);

        Assert.True(bannerBox.Intersect(countBox).IsEmpty, $"{countBox} over {bannerBox}");
    }

    // The first level of each mode, past its intro and briefing (the battle zone has none), a moment into play.
    private void Play(int mode)
    {
        MissionChoices.Apply(_host, mode, mode == Modes.Career ? 2 : 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        if (mode != Modes.BattleZone)
        {
            // Waits in half-second steps for at most 60 rounds, or 30 seconds of play. Running out
            // is not reported here; the click below fails instead.
            for (var i = 0; i < 60 && _host.FindByPath("InstructionCanvas/Card/okButton") is not { ActiveInHierarchy: true }; i++)
                _host.Advance(0.5f);
            Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        }
        _host.Advance(1f);
    }

    // The playing HUD's widgets, each taken whole: a label inside its panel is the panel's business.
    private List<UiNode> OutermostBoxes()
    {
        var shown = UiLayout.Snapshot(_host).Where(n => n.Canvas.Mode == CanvasMode.Screen && n.Alpha > 0f && IsHud(n.Canvas.Object) && IsBox(n.Object)).ToList();
        var objects = shown.Select(n => n.Object).ToHashSet();
        // A box is dropped when any ancestor is itself a box. Children of a container that draws
        // nothing and takes no input are still counted one by one.
        return [.. shown.Where(n => !Ancestors(n.Object).Any(objects.Contains))];
    }

    private static bool IsHud(SceneObject canvas) => canvas.Name is "GamePlayCanvas" or "RobotCanvas" or "freeLookCanvas" || canvas.Name.EndsWith("Controls", StringComparison.Ordinal);

    /// <summary>
    /// An enabled Selectable counts even when its graphic is fully transparent.
    /// </summary>
    private static bool IsBox(SceneObject target) =>
        target.GetComponent<Selectable>() is { Enabled: true } || target.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0f };

    /// <summary>
    /// Starts at the parent: if the target were yielded too, OutermostBoxes would drop every box.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject target)
    {
        for (var parent = target.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}
