/*
 * Loads each listed screen, shows the banner and collects the paths of needed interface nodes
 * whose rectangles overlap it; the list must be empty. Needed decides what counts as read or
 * pressed, and Overlaps does the geometry. The constructor clears static instances and seeds the
 * store before a screen loads, so the result does not hang on which test ran earlier.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.Layout;

/// <summary>Every screen leaves the top banner's place free of what the player reads or presses.</summary>
public sealed class BannerPlaceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public BannerPlaceTests()
    {
        // Static instances outlive a test's host, so one left by an earlier test could be taken
        // for this one's.
        AdsManager.Instance = null;
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        LevelStats.instance = null;
        _host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        _host.Store.SetInt(StoreKeys.RewardGiven(0), 1);
        _host.Store.SetInt(StoreKeys.DRShown, 1);
    }

    public void Dispose()
    {
        AdsManager.Instance = null;
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        _host.Dispose();
    }

    /// <summary>
    /// GamePlay is listed once per mode because the mode is applied before the scene loads and can
    /// change what it shows.
    /// </summary>
    public static TheoryData<string, int> Screens => new()
    {
        { GameScenes.Menu, 1 }, { GameScenes.CharacterSelection, 1 }, { GameScenes.ModeSelection, 1 }, { GameScenes.LevelSelection, 1 },
        { GameScenes.GamePlay, 1 }, { GameScenes.GamePlay, 3 }, { GameScenes.GamePlay, 4 }, { GameScenes.GamePlay, 5 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_the_player_needs_lies_under_the_top_banner(string screen, int mode)
    {
        MissionChoices.Apply(_host, mode, 2, robot: 0);
        _host.LoadScene(screen);
        _host.Advance(4f);
        if (screen == GameScenes.GamePlay)
            Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        // The constructor set Instance to null, so a value here was set while the screen loaded
        // and ran.
        AdsManager.Instance!.ShowBanner();
        _host.Step(2);

        var nodes = UiLayout.Snapshot(_host);
        // Single throws unless exactly one active Banner0 exists, so the test cannot pass with no
        // banner on show.
        var banner = nodes.Single(n => n.Object.Name == "Banner0" && n.Object.ActiveInHierarchy).Rect;
        // The banner's own canvas is left out, or the banner would count as covering itself. Nodes
        // with an alpha of 0.05 or less are treated as invisible.
        var covered = nodes
            .Where(n => n.Canvas != nodes.Single(b => b.Object.Name == "Banner0").Canvas && n.Alpha > 0.05f && Needed(n) && Overlaps(n.Rect, banner))
            .Select(n => n.Object.Path)
            .ToList();

        Assert.Empty(covered);
    }

    /// <summary>
    /// Pictures count only when under 120 both ways: a 60 by 60 icon is needed, a 400 by 90 strip
    /// is treated as backdrop.
    /// </summary>
    private static bool Needed(UiNode node) =>
        node.Object.GetComponent<Text>() is { Content.Length: > 0 }
        || node.Object.GetComponent<Selectable>() is { IsInteractableInHierarchy: true }
        || (node.Object.GetComponent<Image>() is { Picture: not null } && node.Rect.Width < 120f && node.Rect.Height < 120f);

    /// <summary>
    /// The comparisons are strict, so touching edges do not overlap: a text starting at Y 100 is
    /// clear of a banner that spans 0 to 100.
    /// </summary>
    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
