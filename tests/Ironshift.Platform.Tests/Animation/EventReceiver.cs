using Ironshift.Platform.Core;

namespace Ironshift.Platform.Tests.Animation;

/// <summary>Stands for a game behaviour whose operations animation events call; writes each call into a journal.</summary>
public sealed class EventReceiver : Behaviour
{
    public List<string> Journal = [];

    public void Shoot_Weapon() => Journal.Add("Shoot_Weapon");

    public void Damage(float amount) => Journal.Add($"Damage {amount}");

    public void A() => Journal.Add("A");

    public void B() => Journal.Add("B");

    public void C() => Journal.Add("C");
}
