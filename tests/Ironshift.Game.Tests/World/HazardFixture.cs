/*
 * Wraps a MissionFixture and adds what hazard tests need: stub HUD objects, a population
 * controller and a kinematic player body. The constructor creates these in the wrapped host's
 * scene, makes the body the mission's active player and steps the host once, so a test begins
 * after a first frame. Host, Scene, Mission and Hud all forward to the wrapped fixture, and
 * disposing this one disposes that.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World;

/// <summary>A mines-and-missiles mission with a population controller and a player body that the test moves by hand.</summary>
public sealed class HazardFixture : IDisposable
{
    private readonly MissionFixture _mission;

    public HazardFixture(int mode = 4)
    {
        _mission = new MissionFixture(mode: mode, hud: static (u, scene) =>
        {
            u.dimpond_pickup_message = scene.CreateObject("GemMessage", active: false);
            u.dimond_text = scene.CreateObject("GemText").AddComponent<Platform.UI.Text>();
            u.health_pickup_message = scene.CreateObject("HealthMessage", active: false);
            u.bulletsUpgradeMsg = scene.CreateObject("BulletsMessage", active: false);
            u.bombDefusedText = scene.CreateObject("Bombs").AddComponent<Platform.UI.Text>(t => t.Content = "BOMB: 0/1");
        });
        Population = Scene.CreateObject("AIContoller").AddComponent<AIContoller>();
        Player = Body("Robot", "Player", new Vector3(0f, 1f, 0f));
        // Assigned before the step below, so whatever runs in that first frame already finds a
        // player.
        Mission.activePlayer = Player;
        Host.Step();
    }

    public HeadlessHost Host => _mission.Host;

    public Scene Scene => Host.Scene;

    public GameManager Mission => _mission.Mission;

    public UIManager Hud => _mission.Hud;

    public AIContoller Population { get; }

    public SceneObject Player { get; }

    public float Health => Mission.playerHealth;

    /// <summary>A box body on the player layer that only the test moves.</summary>
    public SceneObject Body(string name, string tag, Vector3 at)
    {
        var body = Scene.CreateObject(name);
        body.Tag = tag;
        // The layer is the player's whatever tag is passed in, so bodies made here differ from the
        // player in tag, not in layer or size.
        body.Layer = PhysicsLayers.Player;
        body.Transform.Position = at;
        // Kinematic, so gravity and contacts leave the body where the test puts it.
        body.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f, 1f));
        return body;
    }

    public void Dispose() => _mission.Dispose();
}
