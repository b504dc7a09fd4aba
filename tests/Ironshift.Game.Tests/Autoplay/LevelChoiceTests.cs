/*
 * Checks that the bot carries on from the level screen by itself. A mission is started with the
 * autoplayer attached, the store is then given a record of levels won, and the level scene is
 * loaded; the bot has to reach the game scene again on the next level of the same mode.
 */
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Autoplay;

/// <summary>At the end of a run the game comes back to the mode-and-level screen; the bot plays on through its buttons.</summary>
public sealed class LevelChoiceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 7, registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Modes.Career, 5)]
    [InlineData(Modes.MinesAndMissiles, 2)]
    public void Back_at_the_level_screen_the_bot_picks_the_first_level_of_its_mode_still_to_win_and_plays_it(int mode, int won)
    {
        _host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
        Autoplayer.AttachIfAsked(_host);
        MissionChoices.Apply(_host, mode, level: won, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(3f);
        // Five levels done must lead to level 6, and two to level 3. The record is written before
        // the level scene loads, so the screen opens on it.
        _host.Store.SetInt(StoreKeys.LevelsDoneOf(mode), won);
        _host.Store.SetInt(StoreKeys.M4Unlocked, 1);

        _host.LoadScene(GameScenes.LevelSelection);
        for (var t = 0f; t < 30f && _host.Scene.Name != GameScenes.GamePlay; t += 0.5f)
            _host.Advance(0.5f);

        Assert.Equal(GameScenes.GamePlay, _host.Scene.Name);
        Assert.Equal((mode, won + 1), (MissionChoices.Mode, _host.Store.GetInt(StoreKeys.CurrentLevel)));
    }
}
