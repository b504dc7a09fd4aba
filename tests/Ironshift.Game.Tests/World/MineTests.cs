/*
 * Exercises a land mine: going off under the player, ignoring other bodies, blinking, and being
 * cleared when far away. The Mine helper assembles each mine by hand and raises the population's
 * count; a test then moves bodies, advances simulated time and reads the mine, its blast and that
 * count. xUnit builds a new instance of the class for each test case, so each starts with its own
 * HazardFixture and a player at the origin.
 */
using System.Numerics;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.World;

public sealed class MineTests : IDisposable
{
    private readonly HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    private (LandMine Mine, SceneObject Blast) Mine(Vector3 at)
    {
        var root = _world.Scene.CreateObject("LandMine");
        root.Transform.Position = at;
        var bulb = root.CreateChild("Bulb");
        var light = bulb.AddComponent<Light>(l => l.Kind = LightKind.Point);
        var blast = root.CreateChild("Explosion", active: false);
        var casing = root.CreateChild("Casing").AddComponent<MeshRenderer>();
        root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        root.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1.4f, true));
        var mine = root.AddComponent<LandMine>(m => (m.pointLight, m.explosionParticle) = (light, blast));
        root.AddComponent<DestroyMines>(d => (d.myRoot, d.myBody) = (root, casing));
        // No spawner lays this mine, so its place in the count is taken by hand; the tests expect
        // the mine to give it back.
        _world.Population.currentMines++;
        return (mine, blast);
    }

    [Fact]
    public void A_mine_the_player_stands_on_blows_once_for_25_and_is_gone_after_its_blast()
    {
        var (mine, blast) = Mine(new Vector3(20f, 0f, 0f));
        _world.Host.Step();
        var before = _world.Health;
        // A second player volume over the pad at the same moment must not set it off again.
        _world.Body("Robot Arm", "Player", new Vector3(20f, 1f, 0f));
        _world.Player.Transform.Position = new Vector3(20f, 1f, 0f);

        // The checks follow one timeline: at 0.2 s the blast shows, at 0.7 s it is hidden again,
        // and at 1.0 s the whole mine is removed.
        _world.Host.Advance(0.2f);

        // Two player volumes overlap the mine, so a loss of exactly one Damage shows that the
        // second did not count.
        Assert.Equal(before - LandMine.Damage, _world.Health);
        Assert.Equal(0, _world.Population.currentMines);
        Assert.True(blast.ActiveSelf);
        _world.Host.Advance(0.5f);
        Assert.False(blast.ActiveSelf);
        Assert.Equal(before - LandMine.Damage, _world.Health);
        _world.Host.Advance(0.3f);
        Assert.True(mine.Object.IsRemoved);
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Vehicle")]
    [InlineData("Untagged")]
    public void A_mine_crossed_by_anything_but_the_player_stays_armed(string tag)
    {
        var (mine, _) = Mine(new Vector3(-20f, 0f, 0f));
        // The walker stands right over the mine with the player's layer and box, leaving its tag
        // to tell it apart, while the real player stays 20 units away.
        _world.Body("Walker", tag, new Vector3(-20f, 1f, 0f));

        _world.Host.Advance(0.5f);

        Assert.False(mine.Exploded);
        Assert.Equal(1, _world.Population.currentMines);
        Assert.False(mine.Object.IsRemoved);
    }

    [Fact]
    public void A_mine_blinks_its_light_off_for_a_quarter_second_in_every_half()
    {
        var (mine, _) = Mine(new Vector3(30f, 0f, 0f));
        var light = mine.pointLight!;
        _world.Host.Step();
        var samples = new List<bool>();
        // Eight samples 0.125 s apart span one second, or two blinks of half a second. An even
        // blink gives about four dark samples; 3 to 5 leaves room for one that falls on a switch.
        for (var i = 0; i < 8; i++)
        {
            _world.Host.Advance(0.125f);
            samples.Add(light.Object.ActiveSelf);
        }

        Assert.Contains(true, samples);
        Assert.Contains(false, samples);
        Assert.InRange(samples.Count(static on => !on), 3, 5);
    }

    [Theory]
    [InlineData(74f, false)]
    [InlineData(76f, true)]
    public void A_mine_left_beyond_its_clear_distance_unseen_is_counted_down_once_and_removed_a_second_later(float distance, bool cleared)
    {
        var (mine, _) = Mine(new Vector3(distance, 0f, 0f));

        _world.Host.Advance(0.5f);

        // The count drops before the object goes: it is read at 0.5 s, while removal is checked
        // only at 1.1 s.
        Assert.Equal(cleared ? 0 : 1, _world.Population.currentMines);
        _world.Host.Advance(0.6f);
        Assert.Equal(cleared, mine.Object.IsRemoved);
        Assert.True(_world.Population.currentMines >= 0);
    }

    [Fact]
    public void A_far_mine_a_camera_still_sees_stays()
    {
        var (mine, _) = Mine(new Vector3(0f, 0f, 90f));
        var eye = _world.Scene.CreateObject("Camera");
        // At 90 units the mine is past the distance that clears an unseen one, so only the camera,
        // 10 units short of it, can keep it.
        eye.Transform.Position = new Vector3(0f, 2f, 80f);
        eye.AddComponent<Camera>();

        _world.Host.Advance(2f);

        Assert.Equal(1, _world.Population.currentMines);
        Assert.False(mine.Object.IsRemoved);
    }

    [Fact]
    public void A_mine_that_blew_is_not_counted_down_again_by_the_clean_up()
    {
        Mine(new Vector3(0f, 0f, 0f));
        // Replaces the 1 set by the helper. The blast takes 2 to 1, and a second countdown would
        // show as 0, which a count starting at 1 could not tell from a floor at zero.
        _world.Population.currentMines = 2;
        _world.Host.Advance(0.1f);
        Assert.Equal(1, _world.Population.currentMines);

        // The player flies off before the spent mine is gone.
        _world.Player.Transform.Position = new Vector3(500f, 1f, 0f);
        _world.Mission.activePlayer = _world.Player;
        _world.Host.Advance(1.5f);

        Assert.Equal(1, _world.Population.currentMines);
    }
}
