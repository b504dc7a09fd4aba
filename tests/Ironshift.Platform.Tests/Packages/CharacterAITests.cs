/*
 * Plays short fights and patrols to check how a computer-controlled character finds, chases,
 * attacks and lets go of targets. `Character` builds one with the agent it walks with and the
 * health it can lose, and `Quarry` places a tagged object for it to hunt. The tests then advance
 * the host and read the character's target and position, or count its `Attacked` and `Struck`
 * events. The ground from the constructor is what the characters walk on.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Packages;

public sealed class CharacterAITests : IDisposable
{
    private const string Hunted = "Player";
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public CharacterAITests() =>
        _host.Scene.CreateObject("Ground").AddComponent<NavWalkableArea>(a => a.Size = new Vector2(80f, 80f));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The agent and health are added before the AI, so both are on the object when the AI is set
    /// up. `setUp` runs after the tag is set, so a test can override it as well as add to it.
    /// </summary>
    private CharacterAI Character(Vector3 at, Action<CharacterAI>? setUp = null)
    {
        var body = _host.Scene.CreateObject("Trooper");
        body.Transform.Position = at;
        body.AddComponent<NavAgent>(a => (a.Speed, a.Acceleration) = (6f, 30f));
        body.AddComponent<CharacterHealth>();
        return body.AddComponent<CharacterAI>(ai =>
        {
            ai.TargetTag = Hunted;
            setUp?.Invoke(ai);
        });
    }

    private SceneObject Quarry(Vector3 at)
    {
        var quarry = _host.Scene.CreateObject("Robot");
        quarry.Tag = Hunted;
        quarry.Transform.Position = at;
        return quarry;
    }

    /// <summary>
    /// The wall object stays at the origin and the collider's centre puts the wall in place.
    /// </summary>
    private void Wall(Vector3 at) =>
        _host.Scene.CreateObject("Wall").AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(6f, 6f, 0.5f), at));

    /// <summary>
    /// The character looks along +Z. In order, the target is in plain view, behind, behind after a
    /// hit, too far away, and hidden by a wall. In the last row it is far, behind and walled off,
    /// but 35 m lies within the awareness range of 36, which overrides all three.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, false, false, 0f, true)]
    [InlineData(0f, -20f, false, false, 0f, false)]
    [InlineData(0f, -20f, false, true, 0f, true)]
    [InlineData(0f, 35f, false, false, 0f, false)]
    [InlineData(0f, 20f, true, false, 0f, false)]
    [InlineData(0f, -35f, true, false, 36f, true)]
    public void It_takes_a_target_only_in_range_in_its_view_and_in_clear_sight_unless_hit_or_aware_of_it(float x, float z, bool wall, bool hit, float awareness, bool seen)
    {
        var ai = Character(Vector3.Zero, a => a.AwarenessRange = awareness);
        var quarry = Quarry(new Vector3(x, 0f, z));
        // The sign of Z puts the wall 8 m out on the target's side, so it always stands between
        // the two.
        if (wall)
            Wall(new Vector3(0f, 1.5f, 8f * MathF.Sign(z)));
        _host.Step();
        if (hit)
            ai.GetComponent<CharacterHealth>()!.TakeDamage(10f);

        _host.Advance(0.5f);

        Assert.Equal(seen ? quarry.Transform : null, ai.Target);
    }

    [Fact]
    public void It_walks_to_its_target_stops_at_its_combat_distance_and_lands_blows_only_on_a_target_still_in_reach()
    {
        var ai = Character(Vector3.Zero, a => a.AttackInterval = 1f);
        var quarry = Quarry(new Vector3(0f, 0f, 15f));
        var blows = 0;
        ai.Struck += _ => blows++;

        // Walking up to 15 m at 6 m/s takes about 2.5 s, which leaves some 2.5 s for blows one
        // second apart. The range of 3 to 6 allows for how early the character gets within reach.
        _host.Advance(5f);

        var gap = Vector3.Distance(ai.Transform.Position, quarry.Transform.Position);
        Assert.InRange(gap, ai.CombatDistance - 0.6f, ai.AttackRange);
        Assert.InRange(blows, 3, 6);

        // A swing started, then the target leapt away before the blow came down.
        var attacks = 0;
        // `Attacked` marks the start of a swing and `Struck` a blow that lands `StrikeDelay`
        // later, so the two are counted apart.
        ai.Attacked += _ => attacks++;
        while (attacks == 0)
            _host.Step();
        // Cleared only once the new swing has begun, so blows landed before it do not count. The
        // target then moves 10 m off, and the wait goes just past the moment the blow would land.
        blows = 0;
        quarry.Transform.Position += new Vector3(0f, 0f, 10f);
        _host.Advance(ai.StrikeDelay + 0.05f);
        Assert.Equal(0, blows);
    }

    [Fact]
    public void A_dropped_target_is_let_go_and_a_hidden_one_is_never_taken_again()
    {
        var ai = Character(Vector3.Zero);
        var quarry = Quarry(new Vector3(0f, 0f, 10f));
        _host.Advance(0.5f);
        Assert.Same(quarry.Transform, ai.Target);

        // Hidden before it is dropped; a target still in view could simply be picked again. The
        // two seconds give the character time to try.
        quarry.SetActive(false);
        ai.DropTarget();
        _host.Advance(2f);

        Assert.Null(ai.Target);
        var car = Quarry(new Vector3(3f, 0f, 10f));
        _host.Advance(0.5f);
        Assert.Same(car.Transform, ai.Target);

        // This time `DropTarget` is not called: hiding the target must be enough for it to be let
        // go within one step.
        car.SetActive(false);
        _host.Step();
        Assert.Null(ai.Target);
    }

    [Fact]
    public void An_armed_character_shoots_from_its_range_and_a_dead_one_stops_for_good()
    {
        // The round is inactive because it only serves as the template the launcher fires from.
        var round = _host.Scene.CreateObject("Round", active: false);
        round.AddComponent<Projectile>();
        // The launcher can fire far faster than the character attacks, so the 0.5 s attack
        // interval sets the pace: about 4 shots in 2 s.
        var gun = _host.Scene.CreateObject("Gun").AddComponent<Launcher>(l => (l.ProjectileTemplate, l.RateOfFire) = (round, 100f));
        var ai = Character(Vector3.Zero, a => (a.AttackRange, a.CombatDistance, a.AttackInterval) = (12f, 12f, 0.5f));
        ai.Weapon = ai.Object.AddComponent<WeaponController>(w => w.Launchers = [gun]);
        var quarry = Quarry(new Vector3(0f, 0f, 10f));
        var shots = 0;
        ai.Attacked += _ => shots++;

        _host.Advance(2f);

        Assert.InRange(shots, 3, 5);
        // The target is 10 m away and the combat distance is 12, so there is no reason to walk
        // closer.
        Assert.True(Vector3.Distance(ai.Transform.Position, Vector3.Zero) < 0.5f, "a gunner in range holds its ground");
        ai.GetComponent<CharacterHealth>()!.Kill();
        shots = 0;
        // Handing over a target directly skips the search, so this shows that a dead character
        // refuses even an explicit order.
        ai.SetTarget(quarry.Transform);
        _host.Advance(2f);
        Assert.Equal(0, shots);
        Assert.Null(ai.Target);
    }

    [Fact]
    public void Without_a_target_it_patrols_round_its_post()
    {
        var ai = Character(Vector3.Zero, a => (a.PatrolRadius, a.PatrolPause) = (8f, 0.5f));
        var farthest = 0f;
        for (var i = 0; i < 300; i++)
        {
            _host.Step();
            farthest = MathF.Max(farthest, ai.Transform.Position.Length());
        }

        // The upper bound is the corner of a square reaching 8 m either way from the post, about
        // 11.3 m, plus half a metre. The lower one shows that the character left its post at all.
        Assert.InRange(farthest, 1f, 8f * MathF.Sqrt(2f) + 0.5f);
    }
}
