/*
 * Exercises the robot's numbered powers through RobotFixture, which supplies the body, animator,
 * power records and enemies. AttackPower starts a timed sequence that holds inPower until its end,
 * so the tests press a power, advance the host to a chosen moment and read the flags, effects and
 * physics state. Several interrupt that sequence or give it odd input, to show that the robot is
 * not left locked. The area blow is tested apart, by calling Damage directly.
 */
using System.Numerics;
using Ironshift.Game.Tests.Enemies.StandIns;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

public sealed class CustomCharacterControllerTests
{
    [Fact]
    public void A_power_pressed_during_a_power_is_dropped_but_its_record_takes_over_the_running_one()
    {
        // Record 3 gets half a second and the others one, so the length of the last wait reveals
        // which record is in use.
        using var robot = new RobotFixture(duration: 1f, set: (p, n) => p.PowerActivationDuration = n == 3 ? 0.5f : 1f);
        robot.Powers.AttackPower(1);
        robot.Host.Advance(0.2f);

        robot.Powers.AttackPower(3);

        Assert.True(robot.Powers.inPower);
        Assert.Equal(3, robot.Powers.currentPowerNum);
        Assert.Equal(1, robot.Animator.GetInteger("Power"));
        // Power 1's first wait was already under way; it strikes with power 3's effect and then waits power 3's half second.
        robot.Host.Advance(0.85f);
        Assert.Single(robot.Effects(3));
        Assert.Empty(robot.Effects(1));
        // The strike came at about 1 second and power 3's wait adds 0.5, so the end is due near
        // 1.5; the checks fall at 1.45 and 1.65.
        robot.Host.Advance(0.4f);
        Assert.True(robot.Powers.inPower);
        robot.Host.Advance(0.2f);
        Assert.False(robot.Powers.inPower);
    }

    /// <summary>
    /// Numbers below, at and above the edges of 1 to 6 must not set inPower, since no sequence
    /// would follow to clear it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    public void An_unknown_power_number_leaves_the_robot_free_for_the_next_power(int number)
    {
        using var robot = new RobotFixture();

        robot.Powers.AttackPower(number);
        robot.Host.Step();

        Assert.False(robot.Powers.inPower);
        Assert.Equal(0, robot.Animator.GetInteger("Power"));
        robot.Powers.AttackPower(1);
        Assert.True(robot.Powers.inPower);
    }

    [Fact]
    public void A_power_pressed_while_the_robot_is_off_screen_is_dropped_and_the_next_one_runs_once_it_is_back()
    {
        using var robot = new RobotFixture();
        // An inactive object can't run a sequence, so the press has to be refused before inPower
        // is set and before the host logs a complaint.
        robot.Body.SetActive(false);

        robot.Powers.AttackPower(1);
        robot.Body.SetActive(true);

        Assert.False(robot.Powers.inPower);
        Assert.DoesNotContain(robot.Host.Log.Lines(), l => l.Contains("cannot start a sequence", StringComparison.Ordinal));
        robot.Powers.AttackPower(1);
        robot.Host.Step();
        Assert.True(robot.Powers.inPower);
        Assert.Equal(1, robot.Animator.GetInteger("Power"));
    }

    /// <summary>
    /// The power number is valid but its record is absent, as with power 5 and two records. The
    /// sequence must still reach its end and undo the lift and the kinematic body.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    public void A_robot_with_fewer_than_six_records_runs_a_missing_power_to_its_end(int records, int power)
    {
        using var robot = new RobotFixture(records: records);

        robot.Powers.AttackPower(power);
        robot.Host.Advance(7f);

        Assert.False(robot.Powers.inPower);
        Assert.False(robot.Powers.canTranslateUpward);
        Assert.False(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void Powers_4_and_6_share_an_animation_and_strike_along_the_power_point_but_only_6_pushes_enemies_up(int power, bool pushes)
    {
        using var robot = new RobotFixture();
        var enemy = robot.Enemy(3f);

        robot.Powers.AttackPower(power);
        robot.Host.Step();
        // Power 6 plays animation 4, so the animator alone can't tell the two apart; the effect
        // and the push on the enemy do.
        Assert.Equal(4, robot.Animator.GetInteger("Power"));
        robot.Host.Advance(1.05f);

        var effect = Assert.Single(robot.Effects(power));
        Assert.True(Quaternion.Dot(robot.Body.Find($"Point {power}")!.Transform.Rotation, effect.Transform.Rotation) > 0.999f);
        Assert.Equal(pushes, enemy.Velocity.Y > 0.05f);
    }

    /// <summary>
    /// The totals fit two full durations plus the duration less one, floored at zero: 2.5 + 2.5 +
    /// 1.5 = 6.5, but 0.5 + 0.5 + 0 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f)]
    [InlineData(1f, 2.0f)]
    [InlineData(2.5f, 6.5f)]
    public void Power_2_waits_its_duration_less_one_second_after_the_second_strike_and_never_less_than_nothing(float duration, float end)
    {
        using var robot = new RobotFixture(duration: duration);

        robot.Powers.AttackPower(2);
        robot.Host.Advance(end - 0.1f);
        Assert.True(robot.Powers.inPower);
        robot.Host.Advance(0.2f);

        Assert.False(robot.Powers.inPower);
    }

    [Fact]
    public void A_power_cut_short_by_the_robot_being_put_away_gives_it_back_whole()
    {
        using var robot = new RobotFixture();
        robot.Powers.AttackPower(3);
        robot.Host.Advance(0.5f);
        Assert.True(robot.Powers.canTranslateUpward);

        // Deactivating the body stops the sequence midway, so its own last steps never run and the
        // state must be restored another way.
        robot.Body.SetActive(false);
        robot.Body.SetActive(true);
        robot.Host.Step();

        Assert.False(robot.Powers.inPower);
        Assert.False(robot.Powers.canTranslateUpward);
        Assert.False(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(robot.Body.GetComponent<CharacterMotor>()!.Enabled);
        robot.Powers.AttackPower(1);
        Assert.True(robot.Powers.inPower);
    }

    [Fact]
    public void A_power_put_away_after_its_end_but_before_its_clean_up_still_gives_the_controls_back()
    {
        using var robot = new RobotFixture();
        robot.Powers.AttackPower(1);
        robot.Host.Advance(2.2f);
        Assert.False(robot.Powers.inPower);
        // inPower clears before the body is handed back. In this gap the power looks finished
        // although the robot is still kinematic, so a clean-up that depends on inPower would miss
        // it.
        Assert.True(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);

        robot.Body.SetActive(false);
        robot.Body.SetActive(true);
        robot.Host.Step();

        Assert.False(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(robot.Body.GetComponent<CharacterMotor>()!.Enabled);
    }

    [Fact]
    public void The_area_blow_reaches_an_enemy_by_its_body_and_not_by_its_wide_detection_sphere()
    {
        using var robot = new RobotFixture();
        var gunner = robot.Enemy(20f).Object.AddComponent<Enemy_Controller>();
        // The trigger reaches to 20 - 14 = 6 units from the robot, well inside the blow's 15,
        // while the body stays outside at 20.
        gunner.Object.CreateChild("Detect").AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (14f, true));
        robot.Host.Step();

        robot.Powers.Damage();

        Assert.Empty(gunner.Taken);
    }

    [Fact]
    public void The_area_blow_hits_every_receiver_within_15_units_and_none_beyond()
    {
        using var robot = new RobotFixture();
        // The two enemies stand 0.6 units either side of the 15-unit limit.
        var near = robot.Enemy(14.4f).Object.AddComponent<Enemy_Controller>();
        var far = robot.Enemy(15.6f).Object.AddComponent<Enemy_Controller>();
        robot.Host.Step();

        robot.Powers.Damage();

        Assert.Equal(1.1e6f, near.Total);
        Assert.Empty(far.Taken);
    }

    [Fact]
    public void Power_3_lifts_the_robot_for_a_second_then_dives_and_lands_back_under_its_own_motor()
    {
        using var robot = new RobotFixture(duration: 1.4f);
        var start = robot.Body.Transform.Position.Y;

        robot.Powers.AttackPower(3);
        robot.Host.Advance(0.95f);

        // Near the end of the one-second lift the robot is kinematic and about 3.4 to 4.2 units
        // up.
        Assert.InRange(robot.Body.Transform.Position.Y - start, 3.4f, 4.2f);
        Assert.True(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);
        // This passes the one-second mark, where the dive begins: Flip goes on and the body
        // returns to physics so that it can fall.
        robot.Host.Advance(0.2f);
        Assert.True(robot.Animator.GetBool("Flip"));
        Assert.False(robot.Body.GetComponent<Rigidbody>()!.IsKinematic);
        robot.Host.Advance(2f);
        Assert.False(robot.Powers.inPower);
        Assert.False(robot.Animator.GetBool("Flip"));
    }
}
