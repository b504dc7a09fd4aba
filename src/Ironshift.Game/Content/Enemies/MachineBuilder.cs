/*
 * Turns a MachinePlacement into a working machine under the given parent. Build picks a method by
 * kind; each makes the model, stands it at its placement, then adds colliders, muzzles and
 * behaviours that refer to one another. Parts are looked up by their path in the model, so a
 * renamed part has to be renamed here too. Patrol points are created beside the machine, not under
 * it, so they stay put while it moves. The shared helpers at the end cover placing, routes, guns
 * and the robot's labels.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Waypoints;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// Builds each machine ready to fight: its model, hit box, agent or route, its behaviours wired to their muzzles,
/// rounds, health bar, sounds and death effect.
/// </summary>
public static class MachineBuilder
{
    /// <summary>
    /// Wider than LevelMachines.NearestToSpawn (40), so a robot on the closest permitted spot
    /// already has the spawn point inside its notice sphere.
    /// </summary>
    public const float RobotNoticeRadius = 45f;

    /// <summary>The names the rivals of last robot standing go by.</summary>
    public static IReadOnlyList<string> RivalNames { get; } =
    [
        "Kragor", "Voltex", "Iron Fang", "Nullbreaker", "Rustjaw", "Hexa", "Tarsus", "Brontide", "Cinder", "Gallow",
        "Morrow", "Quillon", "Ravager", "Sable", "Torque", "Umbra", "Vantage", "Warden", "Xylo", "Zenith",
    ];

    /// <summary>
    /// The last arm takes the crocodile, gun tank, monster truck and turret. A kind added to the
    /// enum without its own arm would land there too and get the turret's model and figures.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement) => placement.Kind switch
    {
        MachineKind.RocketTank => RocketTank(scene, parent, effects, placement).Object,
        MachineKind.RivalRobot => RivalRobot(scene, parent, effects, placement).Object,
        MachineKind.ArmedCar => ArmedCar(scene, parent, effects, placement),
        MachineKind.Drone => Drone(scene, parent, effects, placement).Object,
        _ => GroundShooter(scene, parent, effects, placement).Object,
    };

    /// <summary>A crocodile, gun tank, monster truck or fixed turret.</summary>
    public static EnemyFireGrounded GroundShooter(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement)
    {
        var kind = placement.Kind;
        var root = kind switch
        {
            MachineKind.Crocodile => EnemyModels.Crocodile(scene, parent),
            MachineKind.GunTank => EnemyModels.Tank(scene, parent),
            MachineKind.MonsterTruck => EnemyModels.MonsterTruck(scene, parent),
            _ => EnemyModels.Turret(scene, parent),
        };
        // Health, range in plain distance, and fire rate. The range is squared further down, where
        // it is handed to the behaviour.
        var (health, range, rate) = kind switch
        {
            MachineKind.Crocodile => (300f, 30f, 1.2f),
            MachineKind.GunTank => (600f, 40f, 1.6f),
            MachineKind.MonsterTruck => (400f, 30f, 1f),
            _ => (400f, 45f, 1.5f),
        };
        // Called before the muzzle and health bar are added, so the hit box is measured on the
        // model alone.
        Body(root, placement, Tags.Enemy);
        // The tank's and turret's models have a bare barrel and get a muzzle point made on it; the
        // crocodile and monster truck bring one with the model.
        var muzzle = kind switch
        {
            MachineKind.GunTank => root.Find("Turret/Barrel")!.CreateChild("Muzzle Point"),
            MachineKind.Turret => root.Find("Turret/Barrel")!.CreateChild("Muzzle Point"),
            _ => root.Find("Body/Gun/Muzzle")!,
        };
        // Slides the new point forward along the barrel. The models' own muzzles are left where
        // they are.
        if (kind is MachineKind.GunTank or MachineKind.Turret)
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, kind == MachineKind.GunTank ? 4.3f : 1.75f);
        if (kind == MachineKind.Crocodile)
            root.AddComponent<Animator>(a => a.Controller = MachineAnimators.Crocodile);
        var height = ModelBounds.Height(root);
        // The bar hangs 0.6 above the model, and its last argument never drops below 1.6: a
        // machine 1.1 high passes 1.6, one 2.5 high passes 2.5.
        var (canvas, bar) = MachineEffects.HealthBar(root, height + 0.6f, health, MathF.Max(1.6f, height));
        // A route of one point still counts, which happens when LevelMachines finds no second spot
        // in reach. A turret stays fixed even if a placement gives it a route.
        if (placement.Route.Count > 0 && kind != MachineKind.Turret)
            Patrol(root, placement, kind);
        return root.AddComponent<EnemyFireGrounded>(s =>
        {
            // These three flags tell the shared behaviour which machine it drives; a turret leaves
            // them all false.
            s.is_crocodile = kind == MachineKind.Crocodile;
            s.is_tank = kind == MachineKind.GunTank;
            s.is_monster_truck = kind == MachineKind.MonsterTruck;
            s.bullet = effects.Round;
            s.bulletSpawnLocation = [muzzle];
            (s.fireRate, s.fireRateSound) = (rate, rate);
            (s.gunSound, s.DeathSound) = (EnemySounds.Shot, EnemySounds.Death);
            // Holds the square of the range, so 30 is stored as 900. It belongs in comparisons
            // with squared distances.
            s.maxRange = range * range;
            // The same figure was given to the health bar above; the two have to agree for a full
            // bar to mean full health.
            s.enemyHealth = health;
            (s.mainCanvas, s.healthSlider) = (canvas, bar);
            s.DeadEffect = effects.Explosion;
            // On the tank and turret this is the part that carries the barrel, and so the muzzle
            // made above.
            s.upper_part = root.Find("Turret");
            // A fixed turret starts on target; it turns to keep it.
            s.on_position = kind == MachineKind.Turret;
        });
    }

    /// <summary>
    /// Takes position and yaw from the placement but not its route, and adds no NavAgent.
    /// </summary>
    public static EnemyTank RocketTank(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement)
    {
        var root = EnemyModels.RocketTank(scene, parent);
        Body(root, placement, Tags.EnemyTank);
        var pivot = root.Find("Turret/Launcher")!.CreateChild("Rocket Pivot");
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, 1.4f);
        var height = ModelBounds.Height(root);
        var (canvas, bar) = MachineEffects.HealthBar(root, height + 0.6f, 600f, 3f);
        return root.AddComponent<EnemyTank>(t =>
        {
            t.rocket = effects.Rocket;
            t.WeaponsPivot = [pivot];
            // Squared like the ground shooters' range: a reach of 60 is stored as 3600.
            t.maxRange = 60f * 60f;
            // Keep equal to the 600 passed to the health bar above.
            t.tankHealth = 600f;
            (t.mainCanvas, t.healthSlider) = (canvas, bar);
            t.fireRate = 3f;
            t.DestoryObject = effects.Explosion;
        });
    }

    /// <summary>A walking robot shooter; in last robot standing it carries a rival's name.</summary>
    public static EnemyRobotShooter RivalRobot(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement)
    {
        var root = EnemyModels.WalkingRobot(scene, parent);
        Body(root, placement, Tags.Enemy);
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed) = (0.8f, EnemyRobotShooter.PatrolSpeed, 240f));
        // The controller's clip events call methods of the EnemyRobotShooter added to this same
        // root at the end.
        root.AddComponent<Animator>(a => a.Controller = MachineAnimators.RivalRobot);
        // The wide trigger sits on a child of its own, apart from the solid hit box on the root,
        // with RobotNotice beside it.
        var notice = root.CreateChild("Notice");
        notice.Layer = PhysicsLayers.Enemy;
        notice.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (RobotNoticeRadius, true));
        notice.AddComponent<RobotNotice>();
        var gun = Humanoid.Joint(root, RigNames.RightHandPath).CreateChild("Muzzle Point");
        gun.Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        // ToList runs the query once. Left lazy, it would create another pair of pod muzzles each
        // time it was read.
        var pods = new[] { "LeftPod", "RightPod" }.Select(side => Humanoid.Joint(root, RigNames.TorsoPath + "/" + side).CreateChild("Pod Muzzle")).ToList();
        var height = ModelBounds.Height(root);
        var bar = HealthImage(root, height + 0.5f);
        // Stands 0.6 above the health bar, which is hidden at first while the tag shows from the
        // start.
        NameTag(root, height + 1.1f);
        root.AddComponent<EnemyRobotMover>(m => m.maxIdleAnim = 3);
        // Created before the shooter, which keeps a reference to it. Both health figures start at
        // 800, so the robot begins at full health.
        var health = root.AddComponent<EnemyFireGroundedRobot>(h =>
        {
            (h.enemyHealth, h.totalhealth) = (800f, 800f);
            h.healthSlider = bar;
            h.replacement = BrokenRobot.Add(root, effects.RobotBlast);
        });
        // The points go under the parent, not the robot, or they would travel with it. ToList
        // again makes sure they are created only once.
        var route = placement.Route.Select((p, i) => Waypoint(parent, $"{root.Name} Patrol {i}", p)).ToList();
        return root.AddComponent<EnemyRobotShooter>(s =>
        {
            s.wayPoint.wP = route;
            // An empty route makes a robot that stands its ground.
            s.isWalker = route.Count > 0;
            s.bulletParticle = effects.Round;
            s.bulletSpawnPoint = gun;
            // One muzzle for each shoulder pod, used apart from the hand gun's single spawn point.
            s.bulletDoubleSpawnPoint = pods;
            s.eFG = health;
        });
    }

    /// <summary>An armed car cruising its route; its health sits two levels down, on the hit box.</summary>
    public static SceneObject ArmedCar(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement)
    {
        var root = EnemyModels.EnemyCar(scene, parent);
        // Only places the car, where other machines use Body: tag, layer and collider go on the
        // hit box instead of the root.
        Place(root, placement);
        root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 4f, 80f));
        var hitBox = Humanoid.Joint(root, "Body").CreateChild("Hit Box");
        hitBox.Tag = Tags.Vehicle;
        hitBox.Layer = PhysicsLayers.Enemy;
        var bounds = ModelBounds.Of(root);
        hitBox.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (bounds.Size, bounds.Center - root.Transform.Position));
        // Sits on the object that holds the collider: root, then Body, then Hit Box. Moving it
        // changes the depth its behaviour is built around.
        hitBox.AddComponent<CarDamage>(d => d.DestoryObject = effects.ArmedWreck);
        Route(root, parent, placement, 9f);
        Gun(root, root.Find("Body/Gun")!, effects, 1.5f, 35f);
        return root;
    }

    /// <summary>An enemy drone circling its route overhead; it stops to face the player in range and fires.</summary>
    public static DroneDamag Drone(Scene scene, SceneObject parent, MachineTemplates effects, MachinePlacement placement)
    {
        var root = EnemyModels.EnemyDrone(scene, parent);
        // The placement's height is already the flying height, since LevelMachines lifts both the
        // drone and its circle by DroneHeight.
        Place(root, placement);
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        // A fixed sphere, not measured from the model, so a resized drone needs these numbers
        // changed by hand.
        root.AddComponent<SphereCollider>(c => (c.Radius, c.Center) = (1.2f, new Vector3(0f, 0.3f, 0f)));
        root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 4f, 80f));
        Route(root, parent, placement, 7f);
        // Slightly shorter than the gun's range of 32 set below, so wherever the drone turns to
        // the player, the player is also within the gun's range.
        root.AddComponent<LookAtPLayerAI>(l => l.range = 30f);
        Gun(root, root.Find("Body/Gun")!, effects, 2f, 32f);
        // The drone reminder counts these; the drone itself keeps the enemy tag the player's weapons look for.
        root.CreateChild("Drone Marker").Tag = Tags.DroneCount;
        return root.AddComponent<DroneDamag>(d => d.DestoryObject = effects.Explosion);
    }

    /// <summary>
    /// Sets yaw only, so the machine stands upright. Yaw is in degrees as LevelEnemies.Facing gives
    /// it: 0 looks along +Z, 90 along +X.
    /// </summary>
    private static void Place(SceneObject root, MachinePlacement placement)
    {
        root.Transform.Position = placement.Position;
        root.Transform.EulerAngles = new Vector3(0f, placement.Yaw, 0f);
    }

    // Tag, layer, a hit box round the model, a voice; a machine with wheels or legs also walks the navigation surface.
    private static void Body(SceneObject root, MachinePlacement placement, string tag)
    {
        Place(root, placement);
        root.Tag = tag;
        root.Layer = PhysicsLayers.Enemy;
        var bounds = ModelBounds.Of(root);
        // Subtracting the root's position turns the centre of the bounds into an offset: a root at
        // (10, 0, 5) with its centre at (10, 1.5, 5) gives (0, 1.5, 0).
        root.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (bounds.Size, bounds.Center - root.Transform.Position));
        root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 6f, 120f));
    }

    /// <summary>
    /// Gives a ground shooter an agent and its waypoints. The caller has already ruled out turrets
    /// and empty routes.
    /// </summary>
    private static void Patrol(SceneObject root, MachinePlacement placement, MachineKind kind)
    {
        // The crocodile is the slim one at radius 0.8. The monster truck drives at 7, twice the
        // speed of the others.
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed) = (kind == MachineKind.Crocodile ? 0.8f : 1.6f, kind == MachineKind.MonsterTruck ? 7f : 3.5f, 120f));
        // Made under the root's parent, so the root must have one. The list is built at once so
        // that the points are created a single time.
        var waypoints = placement.Route.Select((p, i) => Waypoint(root.Parent!, $"{root.Name} Waypoint {i}", p)).ToList();
        root.AddComponent<AI_custom>(p =>
        {
            p.is_crocodile = kind == MachineKind.Crocodile;
            p.is_tank = kind == MachineKind.GunTank;
            p.waypoint_container = waypoints;
            // Well below the 15 that LevelMachines keeps between the two ends of a beat, so
            // reaching one end never counts as reaching the other.
            p.stop_distance = 2f;
            // Only the gun tank has tracks to show moving. OfType also drops a track that has no
            // renderer, so the list holds no nulls.
            p.track_mesh_renderer = kind == MachineKind.GunTank
                ? [.. root.Find("Hull")!.Children.Where(static c => c.Name == "Track").Select(static c => c.GetComponent<Platform.Rendering.MeshRenderer>()).OfType<Platform.Rendering.MeshRenderer>()]
                : [];
        });
    }

    /// <summary>
    /// Used by the car and the drone, which follow points directly instead of using a NavAgent.
    /// With an empty route no mover is added.
    /// </summary>
    private static void Route(SceneObject root, SceneObject parent, MachinePlacement placement, float speed)
    {
        if (placement.Route.Count == 0)
            return;
        var holder = parent.CreateChild($"{root.Name} Route").AddComponent<WaypointHolder>();
        foreach (var (point, i) in placement.Route.Select((p, i) => (p, i)))
            holder.Points.Add(Waypoint(holder.Object, $"Point {i}", point).Transform);
        // Follow comes after the points are in the holder. Looping sends the machine from the last
        // point to the first: a closed circuit for the drone's four points, back and forth for a
        // car's two.
        root.AddComponent<WaypointMover>(m => (m.Speed, m.TurnRate, m.AtEnd) = (speed, 90f, RouteEnd.Loop)).Follow(holder);
    }

    private static void Gun(SceneObject root, SceneObject mount, MachineTemplates effects, float rate, float range)
    {
        var muzzle = mount.CreateChild("Muzzle Point");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.05f, 1.25f);
        // The launcher is made first because VehicleGun needs it. It fires the same round template
        // as the ground shooters.
        var launcher = root.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.Muzzle, l.RateOfFire, l.MuzzleSpeed, l.Spread) = (effects.Round, muzzle.Transform, rate, MachineEffects.RoundSpeed, 2f));
        // This range is a plain distance, unlike the squared maxRange of the ground shooters and
        // tanks.
        root.AddComponent<VehicleGun>(g => (g.launcher, g.range) = (launcher, range));
    }

    /// <summary>
    /// Sets the world position, so a point lands on the given spot wherever its parent stands.
    /// </summary>
    private static SceneObject Waypoint(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.CreateChild(name);
        point.Transform.Position = at;
        return point;
    }

    private static Image HealthImage(SceneObject robot, float height)
    {
        var bar = GunnerEffects.HealthBar(robot, height);
        // HealthBar returns the red fill, and its parent is the canvas. Turning the canvas keeps
        // the fill and its dark backing together.
        bar.Object.Parent!.AddComponent<FaceCamera>();
        return bar;
    }

    private static void NameTag(SceneObject robot, float height)
    {
        var tag = robot.CreateChild("Name Tag");
        tag.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // 200 layout units across 3.6 of world width make 0.018 a unit, so the 40-unit plate
        // stands 0.72 high.
        tag.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize, c.WorldWidth) = (CanvasMode.World, new Vector2(200f, 40f), 3.6f));
        tag.AddComponent<FaceCamera>();
        // A dark plate keeps the name legible against the sky and the bright fronts of the buildings.
        UiBuilder.Image(tag, "Plate", 0f, 0f, 200f, 40f, new Colour(0.05f, 0.06f, 0.1f, 0.55f));
        // Starts blank; the label is handed to EnemyName below, along with the names.
        var text = UiBuilder.Text(tag, "Name", "", 0f, 0f, 200f, 40f, 30f, TextAlignment.MiddleCenter);
        text.Color = new Colour(1f, 0.85f, 0.3f);
        // The spread gives each robot its own copy of the names, so a change to one leaves
        // RivalNames and the other robots' lists as they were.
        tag.AddComponent<EnemyName>(n => (n.Name, n.TextName) = ([.. RivalNames], text));
    }
}
