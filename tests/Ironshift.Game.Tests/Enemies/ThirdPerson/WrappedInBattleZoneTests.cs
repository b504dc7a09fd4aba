/*
 * Opens the real battle zone and waits until its own spawning lets out a wrapped enemy, then
 * checks that enemy's open-world mark, its target tag and its place in the spawner's list.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Tests.Enemies.ThirdPerson;

public sealed class WrappedInBattleZoneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_battle_zone_lets_out_wrapped_enemies_as_its_own_hunting_the_player()
    {
        _host.OpenMission(Modes.BattleZone, level: 1, settle: 0f);

        EnemyControllerWrap? wrapped = null;
        // Looks once per simulated second, for up to 300, and stops at the first live one; running
        // out of time leaves null for the assertion below.
        for (var t = 0f; t < 300f && wrapped is null; t += 1f)
        {
            // The panel may come up during the wait, so it is clicked away before time moves on.
            if (_host.FindByPath("AdBreakCanvas/AdBreakPanel") is { ActiveInHierarchy: true })
                _host.Click("AdBreakCanvas/AdBreakPanel/Card/CONTINUEButton");
            _host.Advance(1f);
            wrapped = _host.Scene.FindComponents<EnemyControllerWrap>().FirstOrDefault(w => !w.IsRemoved);
        }

        Assert.NotNull(wrapped);
        Assert.True(wrapped.OpenWorld);
        Assert.Equal(Tags.Player, wrapped.GetComponent<CharacterAI>()!.TargetTag);
        Assert.Contains(wrapped.Object, Enemy_Spawner_Custom.instance!.NewEnemies);
    }
}
