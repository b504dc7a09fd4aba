/*
 * Checks two ways of making a short particle burst. A template spawned into the scene plays by
 * itself, stops after its duration and is removed, while a burst added to an existing object with
 * PlayOnAwake off waits for Play. Both tests share one look and duration and move a headless host
 * through time.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content;

public sealed class OneShotBurstTests
{
    /// <summary>
    /// The advances in the tests are chosen around this value: 0.1 s falls inside the burst, 0.25 s
    /// after it.
    /// </summary>
    private const float Seconds = 0.2f;

    private static readonly ParticleLook _look = new(Colour.White, Colour.White.WithAlpha(0f),
        StartSize: 0.4f, EndSize: 1f, Speed: 3f, Lifetime: 0.3f, Rate: 60f, Spread: 45f);

    [Fact]
    public void A_spawned_burst_emits_for_its_duration_then_stops_and_clears_itself_away()
    {
        using var host = HeadlessHost.ForTest();
        var holder = host.Scene.CreateObject("Effects", active: false);
        var template = OneShotBurst.Template(holder, "Burst", Seconds, _look);

        var burst = host.Scene.Spawn(template, new Vector3(3f, 1f, 0f), Quaternion.Identity).GetComponent<ParticleSystem>()!;
        host.Advance(0.1f);
        Assert.True(burst.IsPlaying);
        Assert.True(burst.ParticleCount > 0);

        host.Advance(0.15f);
        // 0.1 + 0.15 = 0.25 s is past the 0.2 s of emission, but particles live 0.3 s and may
        // still be in the air, so only IsPlaying is checked.
        Assert.False(burst.IsPlaying);
        host.Advance(HitImpactEnabler.LifeSeconds);
        Assert.Null(host.Scene.FindByName("Burst"));
    }

    [Fact]
    public void A_burst_held_for_its_caller_stays_quiet_when_shown_until_it_is_played()
    {
        using var host = HeadlessHost.ForTest();
        var target = host.Scene.CreateObject("Held");

        var burst = OneShotBurst.Add(target, Seconds, _look, p => p.PlayOnAwake = false);
        host.Advance(0.1f);
        Assert.Equal(0, burst.ParticleCount);

        burst.Play();
        host.Advance(0.1f);
        Assert.True(burst.ParticleCount > 0);
    }
}
