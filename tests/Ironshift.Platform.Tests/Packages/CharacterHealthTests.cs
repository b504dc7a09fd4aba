/*
 * Checks how a character loses health and dies, and that a spawned copy starts fresh whatever
 * state its template was in. Both tests step the host once so the component has started before its
 * health is used or read.
 */
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Platform.Tests.Packages;

public sealed class CharacterHealthTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hits_take_health_away_and_the_character_dies_once_however_many_land_together()
    {
        var health = _host.Scene.CreateObject("Trooper").AddComponent<CharacterHealth>(h => h.MaxHealth = 50f);
        _host.Step();
        var lost = new List<float>();
        var deaths = 0;
        health.Damaged += lost.Add;
        health.Died += () => deaths++;

        // From 50, the first hit leaves 30. NaN and the negative amount change nothing, and the
        // hit of 100 is reported as only the 30 that were left. The last hit and `Kill` meet a
        // dead character, so there is no second death.
        health.TakeDamage(20f);
        health.TakeDamage(float.NaN);
        health.TakeDamage(-5f);
        health.TakeDamage(100f);
        health.TakeDamage(100f);
        health.Kill();

        Assert.Equal([20f, 30f], lost);
        Assert.Equal(1, deaths);
        Assert.True(health.IsDead);
        Assert.Equal(0f, health.CurrentHealth);
    }

    [Fact]
    public void A_copy_of_a_worn_template_starts_whole()
    {
        var template = _host.Scene.CreateObject("Template", active: false);
        // The template is saved as dead with no health, so the copy can only reach 80 by being
        // refilled from `MaxHealth` when it starts.
        template.AddComponent<CharacterHealth>(h => (h.MaxHealth, h.CurrentHealth, h.IsDead) = (80f, 0f, true));

        var copy = _host.Scene.Spawn(template).GetComponent<CharacterHealth>()!;
        copy.Object.SetActive(true);
        _host.Step();

        Assert.Equal(80f, copy.CurrentHealth);
        Assert.False(copy.IsDead);
    }
}
