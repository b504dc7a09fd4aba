/*
 * Sets up the small world that gunner tests run in: a mission, walkable ground, a tagged player
 * object and the templates that gunners are built from. Everything is created in the scene of the
 * mission's host, so disposing the mission is all the clean-up done here. Soldier and Creature
 * build an enemy under a new Level object and step the host once before they return it.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Tests.Enemies;

/// <summary>A mission of one mode, flat walkable ground (or two islands), a player object and real gunners built as the levels build them.</summary>
public sealed class GunnerFixture : IDisposable
{
    public GunnerFixture(int mode = 1, bool islands = false)
    {
        Mission = new MissionFixture(mode: mode, totalKills: 5, points: 1000);
        if (islands)
        {
            // Sides of 30 with centres 80 apart leave a gap of 50 between the islands, so no
            // walkable ground joins them.
            Ground(new Vector3(0f, 0f, 0f), 30f);
            Ground(new Vector3(80f, 0f, 0f), 30f);
        }
        else
            Ground(Vector3.Zero, 200f);
        Player = Host.Scene.CreateObject("Robot");
        // No gunner is handed this object when it is built; the tag is what marks it as the
        // player.
        Player.Tag = "Player";
        Templates = GunnerEffects.Build(Host.Scene);
    }

    public MissionFixture Mission { get; }

    public HeadlessHost Host => Mission.Host;

    public SceneObject Player { get; }

    public GunnerTemplates Templates { get; }

    public Enemy_Controller Soldier(Vector3 at, bool droid = false)
    {
        var gunner = GunnerBuilder.Soldier(Host.Scene, Host.Scene.CreateObject("Level"), Templates, at, 0f, droid);
        Host.Step();
        return gunner;
    }

    public DevilAiScript Creature(Vector3 at, GunnerKind kind = GunnerKind.Creature)
    {
        var creature = CreatureBuilder.Build(Host.Scene, Host.Scene.CreateObject("Level"), Templates, new GunnerPlacement(kind, at, 0f));
        Host.Step();
        return creature;
    }

    private void Ground(Vector3 centre, float size)
    {
        var ground = Host.Scene.CreateObject("Ground");
        ground.Transform.Position = centre;
        ground.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(size, size));
    }

    public void Dispose() => Mission.Dispose();
}
