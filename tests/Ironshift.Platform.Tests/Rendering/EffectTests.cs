using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private ParticleSystem AddParticles(Action<ParticleSystem> configure) =>
        _host.Scene.CreateObject("effect").AddComponent(configure);

    [Fact]
    public void Particles_come_at_the_emission_rate_and_die_at_their_lifetime()
    {
        var effect = AddParticles(p =>
        {
            p.EmissionRate = 60f;
            p.Lifetime = 2f;
        });

        _host.Step(60);
        Assert.InRange(effect.ParticleCount, 58, 61);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        _host.Advance(2.1f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_freeze_while_game_time_stands_still()
    {
        var effect = AddParticles(p => p.PlayOnAwake = false);
        effect.Emit(5);
        _host.Step();
        var before = effect.Particles[0].Position;

        _host.Clock.TimeScale = 0f;
        _host.Step(30);

        Assert.Equal(5, effect.ParticleCount);
        Assert.Equal(before, effect.Particles[0].Position);
    }

    [Fact]
    public void Emit_sends_particles_along_the_object_forward_and_stops_at_the_cap()
    {
        var effect = AddParticles(p =>
        {
            p.PlayOnAwake = false;
            p.SpreadAngle = 0f;
            p.StartSpeed = 4f;
            p.MaxParticles = 10;
        });
        effect.Transform.LookAt(effect.Transform.Position + Vector3.UnitX);

        effect.Emit(25);

        Assert.Equal(10, effect.ParticleCount);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), effect.Particles[0].Velocity) < 1e-3f);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_play_without_loop_ends_after_its_duration()
    {
        var effect = AddParticles(p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.Gravity = 1f;
            p.StartSpeed = 0f;
            p.Lifetime = 5f;
        });

        _host.Advance(1f);

        Assert.False(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f));
    }

    [Fact]
    public void A_trail_lays_points_as_it_moves_and_drops_them_after_its_lifetime()
    {
        var mover = _host.Scene.CreateObject("mover");
        var trail = mover.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.5f;
            t.MinVertexDistance = 0.5f;
        });

        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position += Vector3.UnitX;
            _host.Step();
        }
        Assert.Equal(10, trail.Points.Count);

        trail.Emitting = false;
        _host.Advance(0.6f);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void A_trail_standing_still_lays_no_new_points()
    {
        var trail = _host.Scene.CreateObject("still").AddComponent<TrailRenderer>();

        _host.Step(10);

        Assert.Single(trail.Points);
    }
}
