/*
 * Tests effects in the places where the game uses them: the tornado among creatures and people,
 * the headshot mark on a creature's head, and the cracks under the robot. The gunner fixture
 * supplies the scene, the player and the creatures. Damage is dealt either directly through
 * ShotDamage or by a physical round that flies into the target, which also covers collision. Later
 * checks add up the components' own durations, so they follow when those are changed.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.People;
using Ironshift.Game.Content.Robot;
using Ironshift.Game.Content.ThirdPerson;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Game.Tests.Enemies;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Presentation;

public sealed class PlacedEffectTests : IDisposable
{
    // What the third-person gun's push gives its round.
    private const float RoundSpeed = 100f;

    /// <summary>
    /// Each test gets a fixture of its own, because xUnit builds the class anew for each one. A
    /// test may therefore kill creatures or move the player freely.
    /// </summary>
    private readonly GunnerFixture _gunners = new(mode: 3);

    public void Dispose() => _gunners.Dispose();

    private Scene Scene => _gunners.Host.Scene;

    [Fact]
    public void The_tornado_of_power_three_tears_apart_the_creatures_and_troopers_it_catches_and_spares_the_robot_and_passers_by()
    {
        var inside = _gunners.Creature(new Vector3(3f, 0f, 0f));
        // Stands 6 beyond the tornado's radius, so it also stays out of reach if it walks a little
        // during the half second.
        var outside = _gunners.Creature(new Vector3(PowerEffects.TornadoRadius + 6f, 0f, 0f));
        var trooper = WrappedEnemies.RiotTrooper(Scene, Scene.CreateObject("Level"), _gunners.Templates);
        trooper.Transform.Position = new Vector3(-3f, 0f, 2f);
        var street = Scene.CreateObject("Street");
        var walker = PedestrianTemplate.Build(Scene, street, PedestrianLooks.All[0], HenTemplate.Build(Scene, street), []);
        walker.Transform.Position = new Vector3(0f, 0f, -3f);
        // The robot gets a collider and a kinematic body so that the tornado can touch it. Without
        // them its survival would prove nothing.
        _gunners.Player.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.5f, 2f));
        _gunners.Player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        _gunners.Host.Step();

        // The list counts from zero, so index 2 is the strike of the third power.
        var tornado = PowerEffects.Build(Scene).Strikes[2];
        Scene.Spawn(tornado, Vector3.Zero, Euler.ToQuaternion(new Vector3(-90f, 0f, 0f)));
        _gunners.Host.Advance(0.5f);

        Assert.True(inside.IsDead);
        // Death may show as removal or as a flag, depending on how far the trooper's end has come.
        // The removal is tested first, so the component is looked up only on a trooper that is
        // still there.
        Assert.True(trooper.IsRemoved || trooper.GetComponent<EnemyControllerWrap>()!.Death);
        Assert.False(outside.IsDead);
        Assert.False(_gunners.Player.IsRemoved);
        // The walker stood 3 from the centre, as near as the creature that died, so distance is
        // not what saved it.
        Assert.False(walker.IsRemoved);
    }

    [Fact]
    public void A_shot_in_the_head_shows_the_mark_where_the_head_was_then_shrinks_it_away_and_hides_it_two_seconds_later()
    {
        var creature = _gunners.Creature(new Vector3(0f, 0f, 5f));
        var head = creature.Head!;
        var mark = head.GetComponent<HeadshotMark>()!.mark!;

        ShotDamage.ThirdPerson(head, 50f);
        _gunners.Host.Step();

        Assert.True(mark.ActiveInHierarchy);
        // The mark hangs free in the scene rather than under the head, so it does not follow the
        // creature or vanish with it.
        Assert.Null(mark.Parent);
        // The tolerance of 0.3 leaves room for the creature moving during the step.
        Assert.True(Vector3.Distance(head.Transform.Position + new Vector3(0f, HeadshotMarks.MarkHeight, 0f), mark.Transform.Position) < 0.3f);
        _gunners.Host.Advance(mark.GetComponent<AutoDisabler>()!.time + 0.1f);
        Assert.Equal(Vector3.Zero, mark.Transform.LocalScale);
        Assert.True(mark.ActiveSelf);
        _gunners.Host.Advance(AutoDisabler.ShrinkTime);
        Assert.False(mark.ActiveSelf);

        // A second hit must bring back the same mark object at a visible size, although the first
        // showing ended with its scale at zero.
        ShotDamage.ThirdPerson(head, 50f);
        _gunners.Host.Step();
        Assert.True(mark.ActiveSelf);
        Assert.NotEqual(Vector3.Zero, mark.Transform.LocalScale);
    }

    [Fact]
    public void The_mark_of_a_killing_headshot_outlives_the_creature_and_then_goes_with_it()
    {
        var creature = _gunners.Creature(new Vector3(0f, 0f, 5f));
        var mark = creature.Head!.GetComponent<HeadshotMark>()!.mark!;

        ShotDamage.ThirdPerson(creature.Head, 100_000f);
        _gunners.Host.Step(2);

        Assert.True(creature.IsRemoved);
        Assert.True(mark.ActiveInHierarchy);
        // Waits for the display time and the shrinking, with 0.2 s to spare. With its creature
        // gone the mark has to be removed altogether, where the mark of a living creature is only
        // hidden for the next hit.
        _gunners.Host.Advance(mark.GetComponent<AutoDisabler>()!.time + AutoDisabler.ShrinkTime + 0.2f);
        Assert.True(mark.IsRemoved);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1.1f, false)]
    public void A_round_of_the_third_person_gun_marks_the_head_it_strikes_and_not_the_body_below(float aboveHeadCentre, bool marked)
    {
        var creature = _gunners.Creature(new Vector3(0f, 0f, 5f));
        // Stops the creature from walking, since the aim is worked out once and the round needs a
        // moment to arrive.
        creature.Object.GetComponent<Platform.Navigation.NavAgent>()!.Enabled = false;
        var head = creature.Head!.GetComponent<SphereCollider>()!;
        var aim = head.Transform.Position + head.Center + new Vector3(0f, aboveHeadCentre, 0f);
        var round = Scene.CreateObject("Round");
        // Starts 9 in front of the target. At 100 a second the flight takes about 0.09 s, so the
        // 0.2 s below are ample.
        round.Transform.Position = aim - new Vector3(0f, 0f, 9f);
        round.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        // The round covers about 1.7 in a sixtieth of a second, more than its own size, so without
        // continuous collision it could jump over the head between two steps. Gravity is off to
        // keep it at the aimed height.
        round.AddComponent<Rigidbody>(b => (b.UseGravity, b.ContinuousCollision, b.Velocity) = (false, true, new Vector3(0f, 0f, RoundSpeed)));
        round.AddComponent<TPSDamage>();

        _gunners.Host.Advance(0.2f);

        Assert.Equal(marked, creature.Head.GetComponent<HeadshotMark>()!.mark!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(-0.05f, false)]
    public void A_round_grazing_the_top_of_the_head_is_a_headshot_and_one_passing_just_over_it_is_not(float edgeIntoHead, bool marked)
    {
        var creature = _gunners.Creature(new Vector3(0f, 0f, 5f));
        creature.Object.GetComponent<Platform.Navigation.NavAgent>()!.Enabled = false;
        var head = creature.Head!.GetComponent<SphereCollider>()!;
        var before = creature.Health;
        const float roundRadius = 0.1f;
        // Two spheres just touch when their centres are as far apart as the sum of their radii.
        // Taking edgeIntoHead off that sum makes them overlap by 0.05 in the first case and leaves
        // a gap of 0.05 in the second.
        var aim = head.Transform.Position + head.Center + new Vector3(0f, head.Radius + roundRadius - edgeIntoHead, 0f);
        var round = Scene.CreateObject("Round");
        round.Transform.Position = aim - new Vector3(0f, 0f, 9f);
        round.AddComponent<SphereCollider>(c => c.Radius = roundRadius);
        round.AddComponent<Rigidbody>(b => (b.UseGravity, b.ContinuousCollision, b.Velocity) = (false, true, new Vector3(0f, 0f, RoundSpeed)));
        round.AddComponent<TPSDamage>();

        _gunners.Host.Advance(0.2f);

        Assert.Equal(marked, creature.Head.GetComponent<HeadshotMark>()!.mark!.ActiveSelf);
        // A miss must leave the health alone too, which shows that the round did not hit the body
        // instead.
        Assert.Equal(marked, creature.Health < before);
    }

    [Fact]
    public void A_body_shot_shows_no_mark()
    {
        var creature = _gunners.Creature(new Vector3(0f, 0f, 5f));
        var mark = creature.Head!.GetComponent<HeadshotMark>()!.mark!;

        // The same damage as in the headshot test, but given to the creature itself and not to its
        // head. Only the part that was hit decides about the mark.
        ShotDamage.ThirdPerson(creature.Object, 50f);
        _gunners.Host.Step();

        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void The_stomp_splits_the_street_where_the_robot_stamped_and_the_cracks_close_a_moment_later()
    {
        var robot = _gunners.Player;
        var cracks = GroundCracks.Add(robot, height: 2f);
        _gunners.Host.Step();

        cracks.ShowCracks();
        _gunners.Host.Step();
        var split = cracks.cracksObj!;
        var stamped = split.Transform.Position;
        // Moves the robot while the cracks are open. They must stay where it stamped, and only the
        // next stomp may open them at the new place, 5 further along.
        robot.Transform.Position += new Vector3(5f, 0f, 0f);
        // Ends a little under 0.2 s before the cracks close, and the 0.4 s that follow carry the
        // test past that moment.
        _gunners.Host.Advance(GroundCracks.ShownSeconds - 0.2f);

        Assert.True(split.ActiveSelf);
        Assert.Equal(stamped, split.Transform.Position);
        _gunners.Host.Advance(0.4f);
        Assert.False(split.ActiveSelf);

        cracks.ShowCracks();
        _gunners.Host.Step();
        Assert.Equal(stamped + new Vector3(5f, 0f, 0f), split.Transform.Position);
    }
}
