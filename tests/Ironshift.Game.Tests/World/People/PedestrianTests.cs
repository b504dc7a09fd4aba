/*
 * Covers how pedestrians greet the player, walk their block, flee from danger and keep company
 * with a friend. Each test builds its own PeopleFixture, spawns a pedestrian on or near the
 * pavement line and then brings about a meeting or a fright by moving the player body, placing an
 * enemy or raising a commotion. Results are read from the pedestrian's animator, agent and panic
 * component, and from the audio source that carries the voices.
 */
using System.Numerics;
using Ironshift.Game.Content.People;
using Ironshift.Game.World.People;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Tests.World.People;

public sealed class PedestrianTests
{
    /// <summary>
    /// Looks only at the current state of animator layer 0 and accepts any one of the listed
    /// gestures.
    /// </summary>
    private static bool Gesturing(Platform.Core.SceneObject pedestrian) =>
        CivillianParameters.Gestures.Any(g => pedestrian.GetComponent<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).IsName(g));

    [Theory]
    [InlineData(false, "man")]
    [InlineData(true, "woman")]
    public void Met_twice_within_five_seconds_a_pedestrian_gestures_both_times_but_speaks_once_in_its_own_voice(bool female, string voice)
    {
        using var f = new PeopleFixture();
        // LoopHalf is 18.5, so this is the middle of one side of the walking line, away from the
        // corners.
        var pedestrian = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf), female);
        var at = pedestrian.Transform.Position;

        f.Player.Transform.Position = at + new Vector3(1f, 1.5f, 0f);
        f.Host.Advance(0.3f);
        Assert.True(Gesturing(pedestrian));
        f.Player.Transform.Position = at + new Vector3(30f, 1.5f, 0f);
        f.Host.Advance(2.5f);
        // The position is read again because the pedestrian may have walked on. This second
        // meeting begins 2.8 s after the first (0.3 + 2.5), inside the five seconds.
        f.Player.Transform.Position = pedestrian.Transform.Position + new Vector3(1f, 1.5f, 0f);
        f.Host.Advance(0.3f);

        Assert.True(Gesturing(pedestrian));
        // Comparing the whole list checks two things at once: one clip in spite of two meetings,
        // and the clip that fits the pedestrian's sex.
        Assert.Equal([voice], f.Voices.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Met_again_after_the_pause_a_pedestrian_speaks_again()
    {
        using var f = new PeopleFixture();
        var pedestrian = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf));
        f.Player.Transform.Position = pedestrian.Transform.Position + new Vector3(1f, 1.5f, 0f);
        f.Host.Step(3);
        f.Player.Transform.Position += new Vector3(30f, 0f, 0f);
        // The player must be out of reach while the pause runs out, so that coming back counts as
        // a new meeting.
        f.Host.Advance(CivillianAI.SpeechPause + 0.2f);

        f.Player.Transform.Position = pedestrian.Transform.Position + new Vector3(1f, 1.5f, 0f);
        f.Host.Step(3);

        Assert.Equal(2, f.Voices.Voices.Count());
    }

    [Fact]
    public void A_pedestrian_stands_still_while_the_player_is_near_and_strolls_on_once_it_has_gone()
    {
        using var f = new PeopleFixture();
        var pedestrian = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf));
        var agent = pedestrian.GetComponent<NavAgent>()!;
        // Lets the pedestrian get under way first, so that the stop is a real change.
        f.Host.Advance(1f);
        f.Player.Transform.Position = pedestrian.Transform.Position + new Vector3(2f, 1.5f, 0f);
        f.Host.Step(3);
        // Taken three frames after the player arrives, so the distance covered while noticing and
        // halting does not count as drift.
        var stopped = pedestrian.Transform.Position;

        f.Host.Advance(2f);
        Assert.Equal(0f, agent.Speed);
        Assert.True(Vector3.Distance(stopped, pedestrian.Transform.Position) < 0.05f);

        f.Player.Transform.Position += new Vector3(40f, 0f, 0f);
        f.Host.Advance(3f);
        Assert.Equal(CivillianAI.WalkSpeed, agent.Speed);
        // A restored speed alone would not prove movement, so the distance from the stopping point
        // is checked too.
        Assert.True(Vector3.Distance(stopped, pedestrian.Transform.Position) > 1f);
    }

    [Fact]
    public void A_pedestrian_walks_round_its_block_on_the_pavement()
    {
        using var f = new PeopleFixture();
        var loop = new PavementLoop(new Vector3(0f, 0f, 0f), PeopleFixture.LoopHalf);
        // Starts one unit outside the walking line, which the 1.5 allowed for straying has to
        // cover as well.
        var pedestrian = f.Pedestrian(new Vector3(5f, 0f, -PeopleFixture.LoopHalf - 1f));
        var farthest = 0f;
        var corners = new HashSet<int>();

        // The loop is 148 units round (8 × 18.5). Sampling once a second for 150 s gives time to
        // pass the three corners asked for below.
        for (var second = 0; second < 150; second++)
        {
            f.Host.Advance(1f);
            var at = pedestrian.Transform.Position;
            farthest = MathF.Max(farthest, loop.DistanceTo(at));
            for (var i = 0; i < 4; i++)
            {
                // The corner takes the pedestrian's height, so only the level distance counts. The
                // set keeps indices, so lingering at a corner adds it once.
                if (Vector3.Distance(loop.Corners[i] with { Y = at.Y }, at) < 2f)
                    corners.Add(i);
            }
        }

        Assert.True(farthest < 1.5f, $"strayed {farthest} m off the pavement");
        Assert.True(corners.Count >= 3, $"reached {corners.Count} corners");
    }

    [Fact]
    public void An_enemy_close_by_sends_pedestrians_running_away_and_they_walk_on_once_it_is_quiet()
    {
        using var f = new PeopleFixture();
        var pedestrian = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf));
        var start = pedestrian.Transform.Position;
        var enemy = f.Host.Scene.CreateObject("Gunner");
        (enemy.Tag, enemy.Layer) = ("Enemy", Platform.Physics.PhysicsLayers.Enemy);
        // The enemy stands on the -X side, so running away means that X must grow, which is what
        // the check below measures.
        enemy.Transform.Position = start + new Vector3(-8f, 0f, 0f);
        enemy.AddComponent<Platform.Physics.BoxCollider>();
        var panic = pedestrian.GetComponent<PavementPanic>()!;

        f.Host.Advance(3f);
        Assert.True(panic.Running);
        Assert.True(pedestrian.Transform.Position.X > start.X + 6f, $"at {pedestrian.Transform.Position}");

        enemy.SetActive(false);
        // One second beyond CalmAfter leaves time to notice the quiet and go back to walking pace.
        f.Host.Advance(PavementPanic.CalmAfter + 1f);
        Assert.False(panic.Running);
        Assert.Equal(CivillianAI.WalkSpeed, pedestrian.GetComponent<NavAgent>()!.Speed);
    }

    [Fact]
    public void Fighting_heard_nearby_sends_a_pedestrian_running_but_not_from_beyond_its_reach()
    {
        using var f = new PeopleFixture();
        var near = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf));
        var far = f.Pedestrian(new Vector3(0f, 0f, PeopleFixture.LoopHalf));

        // The noise is 5 units from the near pedestrian and about 37 from the far one, across the
        // block, so a reach of 20 takes in only the first.
        Commotion.Raise(f.Host, near.Transform.Position + new Vector3(5f, 0f, 0f), 20f);
        f.Host.Advance(0.5f);

        Assert.True(near.GetComponent<PavementPanic>()!.Running);
        Assert.False(far.GetComponent<PavementPanic>()!.Running);
    }

    [Fact]
    public void A_friend_keeps_to_a_pedestrians_side_round_the_block_and_goes_when_they_do()
    {
        using var f = new PeopleFixture();
        var pedestrian = f.Pedestrian(new Vector3(0f, 0f, -PeopleFixture.LoopHalf), withFriend: true);
        // Single throws unless exactly one friend was spawned.
        var friend = f.Host.Scene.FindComponents<WalkBeside>().Single();
        Assert.Same(pedestrian, friend.leader);
        // With the suffix taken off, the friend's name must still differ from the leader's, so a
        // pedestrian is not paired with its own double.
        Assert.NotEqual(pedestrian.Name, friend.Object.Name.Replace(" (Friend)", ""));

        for (var second = 0; second < 40; second++)
        {
            f.Host.Advance(1f);
            Assert.True(Vector3.Distance(friend.Transform.Position, pedestrian.Transform.Position) < 3f, $"left behind at {second} s");
        }
        // Keeping close would prove little if neither had moved, so the leader must also have got
        // more than 10 units from its start.
        Assert.True(Vector3.Distance(pedestrian.Transform.Position, new Vector3(0f, 0f, -PeopleFixture.LoopHalf)) > 10f);

        // The friend is not touched here; it has half a second to find its leader gone and remove
        // itself.
        pedestrian.Remove();
        f.Host.Advance(0.5f);
        Assert.True(friend.IsRemoved);
    }

    [Fact]
    public void The_pedestrian_templates_mix_women_and_men_of_different_heights()
    {
        using var f = new PeopleFixture();
        var women = f.Templates.Count(t => t.GetComponent<CivillianAI>()!.Female);

        // Bounds both sexes at once: at least two women, and at most Length - 2 of them, which
        // leaves at least two men.
        Assert.InRange(women, 2, f.Templates.Length - 2);
        Assert.True(PedestrianLooks.All.Select(l => l.Scale).Distinct().Count() >= 4);
        Assert.All(f.Templates, t => Assert.Equal("Human", t.Tag));
    }
}
