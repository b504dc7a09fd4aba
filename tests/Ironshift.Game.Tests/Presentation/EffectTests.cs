/*
 * Exercises the small effect components: tween generator, toppling body, ambient sound, timed
 * hiding, killing field and shattering remains. Most tests attach a component to a plain object in
 * the shared headless host, advance time to just before and just after an expected change, and
 * compare transforms, sounds or activity. The last two need real creatures, so they run in a
 * gunner fixture with a host of its own and leave the shared one idle.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Game.Tests.Enemies;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Shattering;
using Ironshift.Platform.Packages.Tweens;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Presentation;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share this host,
    /// and Dispose ends it after each one. The fixed seed keeps random choices repeatable.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 5);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Allows a distance of 0.001, since positions reached through tweens are sums of
    /// floating-point steps, and names both vectors when the check fails.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    [Fact]
    public void The_generator_moves_scales_and_turns_its_target_after_the_delay_and_sounds_as_they_begin()
    {
        var thing = _host.Scene.CreateObject("Sign");
        var sound = thing.AddComponent<AudioSource>(s => s.Clip = AudioClip.FromSamples("ding", new float[4000], 8000));
        // The three effects share one time, delay and easing, so they should start at 0.5 s and
        // end together at 1.5 s.
        thing.AddComponent<ItweeEffectGenerator>(g =>
        {
            (g.effectType1, g.effectType2, g.effectType3) = (TweenEffect.MoveTo, TweenEffect.ScaleTo, TweenEffect.RotateTo);
            (g.movePosition, g.scaleVector, g.angle, g.angleRotaion) = (new Vector3(0f, 4f, 0f), new Vector3(2f), "y", 90f);
            (g.time, g.delay, g.easeType) = (1f, 0.5f, Ease.InOutQuad);
        });

        _host.Advance(0.4f);
        Near(Vector3.Zero, thing.Transform.Position);
        Assert.False(sound.IsPlaying);
        // One second in, the tween is halfway through its run from 0.5 to 1.5 s. InOutQuad is at
        // half its distance there, so the height should be about 2 of 4. A linear tween would pass
        // here as well; the range only proves that the move is under way.
        _host.Advance(0.6f);
        Assert.InRange(thing.Transform.Position.Y, 1.5f, 2.5f);
        _host.Advance(1f);

        Near(new Vector3(0f, 4f, 0f), thing.Transform.Position);
        Near(new Vector3(2f), thing.Transform.LocalScale);
        Assert.Equal(90f, thing.Transform.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void Move_from_starts_at_the_given_point_and_comes_home_and_a_loop_plays_back_and_forth()
    {
        var thing = _host.Scene.CreateObject("Arrow");
        thing.Transform.Position = new Vector3(5f, 0f, 0f);
        // The object's own place, (5, 0, 0), is the end of the move and the given point its start.
        // With Yoyo the height goes from 3 to 0 in the first second and back to 3 in the next,
        // hence the checks near 0 s, 1 s and 2 s.
        thing.AddComponent<ItweeEffectGenerator>(g =>
        {
            (g.effectType1, g.movePosition, g.time) = (TweenEffect.MoveFrom, new Vector3(5f, 3f, 0f), 1f);
            g.looptype = LoopType.Yoyo;
        });

        _host.Step();
        Assert.InRange(thing.Transform.Position.Y, 2.8f, 3f);
        _host.Advance(1f);
        Assert.InRange(thing.Transform.Position.Y, 0f, 0.2f);
        _host.Advance(1f);

        Assert.InRange(thing.Transform.Position.Y, 2.7f, 3f);
    }

    [Fact]
    public void A_generator_without_effects_or_without_a_sound_starts_nothing_and_does_not_fail()
    {
        var thing = _host.Scene.CreateObject("Idle");
        // Only the second effect slot is filled here, and the object must stay at the origin. The
        // other object has an effect but no AudioSource, so simply getting through the two seconds
        // without an exception is part of the test.
        thing.AddComponent<ItweeEffectGenerator>(g => g.effectType2 = TweenEffect.MoveFrom);
        var silent = _host.Scene.CreateObject("Silent").AddComponent<ItweeEffectGenerator>(g => g.effectType1 = TweenEffect.ScaleTo);

        _host.Advance(2f);

        Near(Vector3.Zero, thing.Transform.Position);
        Near(Vector3.One, silent.Transform.LocalScale);
    }

    /// <summary>
    /// The second number is the index of the death effect expected: a new body must leave the
    /// sparks at index 1. With -1 the choice is open, and the test asks only that exactly one
    /// effect appears.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void A_replacement_body_slides_back_until_it_falls_then_goes_and_leaves_a_death_effect(bool isNew, int effect)
    {
        var effects = new[] { "Smoke", "Sparks" }.Select(n => _host.Scene.CreateObject(n, active: false)).ToList();
        var body = _host.Scene.CreateObject("Toppling");
        body.AddComponent<BoxCollider>();
        // Gravity is off so that the movement comes from the script's push alone. The body has to
        // slide along negative Z, more than 0.5 within the first half second.
        var rigidbody = body.AddComponent<Rigidbody>(r => r.UseGravity = false);
        var replacement = body.AddComponent<ReplacementScript>(r => (r.rigidbody, r.forceAmount, r.destroyBodyAfter, r.isNew, r.deathParticles) = (rigidbody, 2f, 1f, isNew, effects));

        _host.Advance(0.5f);
        Assert.True(body.Transform.Position.Z < -0.5f);
        // Falling takes the Rigidbody away by the next step, which ends the slide. The body itself
        // goes after destroyBodyAfter, 1 s here, so waiting 1.1 s is enough.
        replacement.FallDown();
        _host.Step();
        Assert.Null(body.GetComponent<Rigidbody>());
        _host.Advance(1.1f);

        Assert.True(body.IsRemoved);
        // The two effect templates carry the same names but are inactive. Filtering on ActiveSelf
        // leaves only the copy that the body spawned.
        var spawned = _host.Scene.AllObjects().Where(o => o.Name.StartsWith("Smoke", StringComparison.Ordinal) || o.Name.StartsWith("Sparks", StringComparison.Ordinal)).Where(o => o.ActiveSelf).ToList();
        Assert.Single(spawned);
        if (effect >= 0)
            Assert.StartsWith(effects[effect].Name, spawned[0].Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replacement_body_without_death_effects_goes_quietly()
    {
        var body = _host.Scene.CreateObject("Toppling");
        // Neither a Rigidbody nor a list of effects is set, so falling and removal must both work
        // without them.
        body.AddComponent<ReplacementScript>(r => r.destroyBodyAfter = 0.2f).FallDown();

        _host.Advance(0.5f);

        Assert.True(body.IsRemoved);
    }

    [Fact]
    public void The_ambient_bed_plays_again_each_time_its_wait_is_over()
    {
        // 4000 samples at 8000 a second make a clip of 0.5 s. With a wait of 1 s it sounds from
        // 1.0 to 1.5 s and again from 2.0 s, so the checks fall at 0.9, 1.1, 1.7 and 2.1 s. The
        // wait therefore runs from one start to the next; counted from the end of the clip, the
        // last check would find silence.
        var bed = _host.Scene.CreateObject("Ambience").AddComponent<AudioSource>(s => s.Clip = AudioClip.FromSamples("bed", new float[4000], 8000));
        bed.Object.AddComponent<AmbianceSoundHandler>(a => a.wait = 1f);

        _host.Advance(0.9f);
        Assert.False(bed.IsPlaying);
        _host.Advance(0.2f);
        Assert.True(bed.IsPlaying);
        _host.Advance(0.6f);
        Assert.False(bed.IsPlaying);
        _host.Advance(0.4f);

        Assert.True(bed.IsPlaying);
    }

    [Fact]
    public void A_headshot_mark_shrinks_then_hides_and_comes_back_whole_when_shown_again()
    {
        var mark = _host.Scene.CreateObject("Headshot");
        // A scale other than one shows that the mark gets back its own size and not a default.
        mark.Transform.LocalScale = new Vector3(2f);
        mark.AddComponent<AutoDisabler>(d => (d.time, d.isHeadshotAnim) = (1f, true));
        var popup = _host.Scene.CreateObject("Popup").AddComponent<AutoDisabler>(d => d.time = 1f).Object;

        // Both timers ran out at 1 s. The plain popup is hidden at once, while the headshot mark
        // is already scaled to nothing but stays active for ShrinkTime longer.
        _host.Advance(1.1f);
        Assert.Equal(Vector3.Zero, mark.Transform.LocalScale);
        Assert.True(mark.ActiveSelf);
        Assert.False(popup.ActiveSelf);
        _host.Advance(AutoDisabler.ShrinkTime);
        Assert.False(mark.ActiveSelf);

        // The scale is compared without a step in between, so it must be restored by the
        // activation itself.
        mark.SetActive(true);
        Assert.Equal(new Vector3(2f), mark.Transform.LocalScale);
    }

    [Fact]
    public void The_killing_field_downs_a_creature_that_walks_in_and_spares_what_is_not_an_enemy()
    {
        using var gunners = new GunnerFixture();
        var creature = gunners.Creature(new Vector3(0f, 0f, 0f));
        var field = gunners.Host.Scene.CreateObject("Field");
        field.Transform.Position = new Vector3(0f, 1f, 0f);
        field.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (3f, true));
        field.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        field.AddComponent<ParticleCollisionHandler>();
        // The crate is 1 from the centre of a trigger with radius 3, well inside it. It survives
        // because of what it is, not because the field missed it.
        var bystander = gunners.Host.Scene.CreateObject("Crate");
        bystander.Transform.Position = new Vector3(1f, 1f, 0f);
        bystander.AddComponent<BoxCollider>();
        bystander.AddComponent<Rigidbody>(r => r.IsKinematic = true);

        gunners.Host.Advance(0.5f);

        Assert.True(creature.IsDead);
        Assert.False(bystander.IsRemoved);
    }

    [Fact]
    public void A_dying_creature_bursts_into_pieces_over_its_remains()
    {
        using var gunners = new GunnerFixture();
        var creature = gunners.Creature(new Vector3(0f, 0f, 0f), GunnerKind.Ant);
        // The remains are fetched while the creature is still alive, so the test does not depend
        // on the dead creature to find them.
        var remains = creature.replacement!;

        creature.Damage(100_000f);
        gunners.Host.Step(2);

        Assert.True(remains.ActiveSelf);
        Assert.True(remains.GetComponentOnOrBelow<MeshShatter>(includeInactive: true)!.IsShattered);
        Assert.Contains(gunners.Host.Scene.AllObjects(), o => o.Name.EndsWith(" shard", StringComparison.Ordinal));
    }
}
