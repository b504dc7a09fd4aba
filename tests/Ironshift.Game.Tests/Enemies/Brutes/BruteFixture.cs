/*
 * Sets up what brute tests need around a MissionFixture, which supplies the host and the mission
 * state. The constructor adds ground, city controller, player and templates to that host's scene,
 * then runs one frame. Tests move Player, call Spawn for a brute and read results from Mission and
 * City.
 */
using System.Numerics;
using Ironshift.Game.Content.Brutes;
using Ironshift.Game.Content.City;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies.Brutes;

/// <summary>A mission of one mode on open walkable ground, the city's population controller, a player body and the real brute templates.</summary>
public sealed class BruteFixture : IDisposable
{
    public BruteFixture(int mode = 1, int totalKills = 11)
    {
        Mission = new MissionFixture(mode: mode, totalKills: totalKills, points: 1500);
        var ground = Host.Scene.CreateObject("Ground");
        ground.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(300f, 300f));
        City = Host.Scene.CreateObject("AIContoller").AddComponent<AIContoller>();
        Player = Host.Scene.CreateObject("Robot");
        (Player.Tag, Player.Layer) = ("Player", PhysicsLayers.Player);
        Player.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f, 1f));
        // Set before the first frame runs, so the mission already has its player when anything
        // updates.
        Mission.Mission.activePlayer = Player;
        Templates = BruteTemplates.Build(Host.Scene, CityLayout.Default);
        Host.Step();
    }

    public MissionFixture Mission { get; }

    public HeadlessHost Host => Mission.Host;

    public AIContoller City { get; }

    public SceneObject Player { get; }

    public BruteTemplates Templates { get; }

    /// <summary>
    /// Any kind other than Gorilla gets the hammer template. A frame is run before returning, so
    /// the brute has already had one update when the test receives it.
    /// </summary>
    public EnemyController Spawn(MyType kind, Vector3 at)
    {
        var template = kind == MyType.Gorilla ? Templates.Gorilla : Templates.Hammer;
        var brute = Host.Scene.Spawn(template.Object, at, Quaternion.Identity).GetComponent<EnemyController>()!;
        Host.Step();
        return brute;
    }

    /// <summary>
    /// Host is only passed through from Mission, so it is not disposed here separately.
    /// </summary>
    public void Dispose() => Mission.Dispose();
}
