/*
 * Checks delivery of messages by operation name, both to the components of one object and up
 * through its ancestors. The small behaviours below differ only in whether they have a Damage
 * method and whether it takes the amount, and their fields show what arrived.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class MessageTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_message_reaches_every_component_with_the_operation_with_or_without_the_amount()
    {
        var target = _host.Scene.CreateObject("enemy");
        var withAmount = target.AddComponent<Health>();
        var plain = target.AddComponent<Flinch>();
        target.AddComponent<Bystander>();

        target.SendMessage("Damage", 40f);

        // Health takes the amount, 100 - 40 = 60, while Flinch has no parameter and is still
        // called. The component without the method is passed over.
        Assert.Equal(60f, withAmount.health);
        Assert.Equal(1, plain.flinches);
    }

    [Fact]
    public void Sending_upwards_reaches_the_object_and_each_ancestor_and_nothing_receiving_is_no_error()
    {
        var root = _host.Scene.CreateObject("tank");
        var hull = root.CreateChild("hull");
        var turret = hull.CreateChild("turret");
        var rootHealth = root.AddComponent<Health>();
        var turretHealth = turret.AddComponent<Health>();

        turret.SendMessageUpwards("Damage", 10f);
        // The hull has no receiver, and a plain send doesn't climb, so the root loses only the 10
        // from the upward message.
        hull.SendMessage("Damage", 10f);
        turret.SendMessage("NobodyListens", 1f);

        Assert.Equal(90f, rootHealth.health);
        Assert.Equal(90f, turretHealth.health);
    }

    private sealed class Health : Behaviour
    {
        public float health = 100f;

        public void Damage(float amount) => health -= amount;
    }

    private sealed class Flinch : Behaviour
    {
        public int flinches;

        public void Damage() => flinches++;
    }

    private sealed class Bystander : Behaviour;
}
