using System.Numerics;
using Ironshift.Game.Content.People;
using Ironshift.Game.Enemies.Zombies;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies.Zombies;

/// <summary>A mission of one mode on flat walkable ground, a population controller, the player's robot body, and zombies spawned from the real template.</summary>
public sealed class ZombieFixture : IDisposable
{
    public ZombieFixture(int mode = 5)
    {
        Mission = new MissionFixture(mode: mode, totalKills: 10);
        Host.Scene.CreateObject("Ground").AddComponent<NavWalkableArea>(a => a.Size = new Vector2(400f, 400f));
        Population = Host.Scene.CreateObject("AI Controller").AddComponent<AIContoller>();
        Player = Form("Robot", Vector3.Zero);
        Mission.Mission.activePlayer = Player;
        Template = PeopleTemplates.Zombie(Host.Scene);
        Host.Step();
    }

    public MissionFixture Mission { get; }

    public HeadlessHost Host => Mission.Host;

    public AIContoller Population { get; }

    public SceneObject Player { get; }

    public SceneObject Template { get; }

    /// <summary>A player body as the forms are built: tagged, on the player layer, a capsule round its middle.</summary>
    public SceneObject Form(string name, Vector3 at)
    {
        var form = Host.Scene.CreateObject(name);
        (form.Tag, form.Layer) = ("Player", PhysicsLayers.Player);
        form.Transform.Position = at + new Vector3(0f, 1.5f, 0f);
        form.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.8f, 3f));
        return form;
    }

    public ZombieAI Zombie(Vector3 at)
    {
        var zombie = Host.Scene.Spawn(Template, at, Quaternion.Identity).GetComponent<ZombieAI>()!;
        Host.Step();
        return zombie;
    }

    public void Dispose() => Mission.Dispose();
}
