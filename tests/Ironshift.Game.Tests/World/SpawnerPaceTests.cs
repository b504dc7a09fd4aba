/*
 * Checks the spawner's timing by counting pedestrians, and the mission enemy cap as a plain
 * function of its inputs. The timing tests set up templates and limits before Start, because the
 * hold before the first pass runs from the moment the camera wakes.
 */
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;

namespace Ironshift.Game.Tests.World;

public sealed class SpawnerPaceTests
{
    [Theory]
    [InlineData(Modes.Career, 0.1f)]
    [InlineData(Modes.LastRobotStanding, 34f)]
    public void The_first_spawning_pass_comes_a_tenth_of_a_second_after_waking_and_34_s_in_last_robot_standing(int mode, float firstPass)
    {
        using var city = new PopulationFixture(mode);
        city.Population.humanTemplates = [city.Template("Walker", Tags.Human)];
        city.Start();

        // The two checks fall 0.06 s before and 0.04 s after the expected pass: in career, 0.04 s
        // and 0.14 s. The margin also covers the frame that Start has already run.
        city.Host.Advance(firstPass - 0.06f);
        Assert.Equal(0, city.Population.currentHumans);
        city.Host.Advance(0.1f);
        Assert.Equal(1, city.Population.currentHumans);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Pedestrians_come_every_two_seconds_whatever_the_frame_rate(float frameTime)
    {
        using var city = new PopulationFixture();
        city.Population.humanTemplates = [city.Template("Walker", Tags.Human, collider: false)];
        // The cap is raised well out of reach, so only the countdown limits the number.
        city.Population.maxHumans = 100;
        city.Host.FrameTime = frameTime;
        city.Start();

        // Starting at about 0.1 s, the arrivals fall near 2.5, 4.9, 7.3 and 9.7 s, which makes
        // five; a sixth would come near 12.1 s.
        city.Host.Advance(10f);

        // One at once, then one each time the 2 s countdown has run out at a pass: every 2.4 s.
        Assert.Equal(5, city.Population.currentHumans);
    }

    /// <summary>
    /// A kill target only ever raises the cap: 23 lifts level 17 to 23, while 11 leaves level 5 at
    /// 30. Career levels 0 and 31 give back the previous cap passed in, 17 and 21.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 1, 0, 0, 30)]
    [InlineData(Modes.Career, 10, 0, 0, 30)]
    [InlineData(Modes.Career, 11, 0, 0, 27)]
    [InlineData(Modes.Career, 16, 0, 0, 22)]
    [InlineData(Modes.Career, 30, 0, 0, 21)]
    [InlineData(Modes.Career, 31, 21, 0, 21)]
    [InlineData(Modes.Career, 0, 17, 0, 17)]
    [InlineData(Modes.Career, 17, 0, 23, 23)]
    [InlineData(Modes.Career, 5, 0, 11, 30)]
    [InlineData(Modes.BattleZone, 7, 0, 0, 200)]
    [InlineData(Modes.ThirdPerson, 1, 0, 12, 200)]
    [InlineData(Modes.MinesAndMissiles, 3, 0, 0, 200)]
    [InlineData(Modes.Zombie, 3, 0, 0, 200)]
    [InlineData(Modes.LastRobotStanding, 3, 0, 0, 300)]
    public void The_mission_cap_follows_the_mode_and_career_level_and_never_starves_a_kill_target(int mode, int level, int previous, int killTarget, int expected) =>
        Assert.Equal(expected, MissionEnemyCap.For(mode, level, previous, killTarget));
}
