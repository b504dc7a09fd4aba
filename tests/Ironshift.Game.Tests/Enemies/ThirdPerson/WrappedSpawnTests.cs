using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.ThirdPerson;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.World;

namespace Ironshift.Game.Tests.Enemies.ThirdPerson;

public sealed class WrappedSpawnTests
{
    // In the battle zone nothing counts kills; in last robot standing only the rivals do, so a street trooper must not lower their count.
    [Theory]
    [InlineData(Modes.BattleZone, true)]
    [InlineData(Modes.LastRobotStanding, true)]
    [InlineData(Modes.ThirdPerson, false)]
    public void The_city_lets_wrapped_enemies_out_paying_as_the_open_world_where_their_kills_must_not_count(int mode, bool openWorld)
    {
        using var city = new PopulationFixture(mode, totalKills: 40);
        city.Population.enemyTemplatesMode2 = [WrappedEnemies.RiotTrooper(city.Scene, city.Templates, GunnerEffects.Build(city.Scene))];
        city.Start();

        city.Host.Advance(40f);

        var wrapped = city.Scene.FindComponents<EnemyControllerWrap>().Where(static w => !w.IsRemoved).ToList();
        Assert.NotEmpty(wrapped);
        Assert.All(wrapped, w => Assert.Equal(openWorld, w.OpenWorld));
    }
}
