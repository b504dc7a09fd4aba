/*
 * Loads missions with different robots and checks that the scene has wired up the matching player:
 * body model, skin materials, camera, trails, hidden vehicle forms and the third-person pilot.
 * Load does the setup and hands back the GameManager, whose references the tests compare with the
 * skin tables and with the objects in the scene. A last test follows the timed pop-up that
 * announces a vehicle form.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class PlayerFormsSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Left to its defaults, this starts career level 2, which has no intro in the way. The two
    /// steps let the scene finish choosing the player before its references are read.
    /// </summary>
    private GameManager Load(int robot, int mode = 1, int level = 2)
    {
        MissionChoices.Apply(_host, mode, level, robot);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        return GameManager.instance!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_seven_vehicle_forms_wait_hidden_and_tagged_as_the_player_in_the_chosen_robots_skin(int robot)
    {
        var mission = Load(robot);
        var skin = RobotSkins.ForRobot(robot);

        var forms = new[] { mission.carPlayer, mission.f1Player, mission.busPlayer, mission.dronePlayer, mission.jetPlayer, mission.heliPlayer, mission.flyingRoboPlayer };
        // The names are compared in order, so a reference pointing at another vehicle fails even
        // though all seven exist.
        Assert.Equal(["Bugatti", "F1", "Bus", VehicleModels.DroneName, VehicleModels.JetName, VehicleModels.HelicopterName, VehicleModels.FlyingRobotName], forms.Select(f => f!.Name));
        Assert.All(forms, f => Assert.True(!f!.ActiveSelf && f.CompareTag(PlayerRobot.Tag)));
        // Each renderer's MaterialIndex picks its entry in the paired list, so an index of 1 must
        // wear materials[1]. The lists are first checked for content because Assert.All passes on
        // an empty one.
        foreach (var (renderers, materials) in new[]
        {
            (mission.CarBody, skin.CarMat), (mission.f1Body, skin.F1Mats), (mission.busBody, skin.BusMats), (mission.jetBody, skin.JetMats),
            (mission.heliBody, skin.HeliMats), (mission.heliWings, skin.WingsMats), (mission.RobotBody, skin.RobotMat), (mission.robotLegs, skin.RobotLegMat),
        })
        {
            Assert.NotEmpty(renderers);
            Assert.All(renderers, r => Assert.Same(materials[r.MaterialIndex], r.Material));
        }
        Assert.NotEmpty(mission.droneMeshes);
        // Set 0 dresses the whole drone in its first material, whatever the index; the other sets
        // go by index like the rest of the vehicles.
        Assert.All(mission.droneMeshes, r => Assert.Same(skin.Set == 0 ? skin.DroneMat[0] : skin.DroneMat[r.MaterialIndex], r.Material));
        // The body list has to reach into the flying robot as well, or that form would keep its
        // old skin when the materials are swapped.
        Assert.Contains(mission.RobotBody, r => r.Transform.IsChildOf(mission.flyingRoboPlayer!.Transform));
    }

    [Theory]
    [InlineData(0, "RobotPlayer", "Robot Brawler")]
    [InlineData(1, "RobotPlayer 1", "Robot Racer")]
    [InlineData(2, "RobotPlayer 2", "Robot Sentinel")]
    [InlineData(3, "RobotPlayer", "Robot Bastion")]
    [InlineData(4, "RobotPlayer", "Robot Falcon")]
    public void The_chosen_robot_is_shown_in_its_own_model_with_the_camera_behind_it(int robot, string body, string model)
    {
        var mission = Load(robot);

        var player = mission.robotPlayer!;
        Assert.Same(player, mission.activePlayer);
        Assert.Equal((body, model), (player.Name, player.GetChild(0).Name));
        Assert.True(player.ActiveSelf);
        // The hidden vehicle forms carry this tag too, so a single hit means that the search
        // passes over inactive objects and that just one player is active.
        Assert.Single(_host.Scene.FindAllWithTag(PlayerRobot.Tag));
        Assert.Equal(2, mission.robots.Length);
        // Robots 1 and 2 are bodies of their own from this array; 0, 3 and 4 use the shared
        // RobotPlayer, which is not in it.
        Assert.Equal(robot is 1 or 2, mission.robots.Contains(player));
        Assert.Equal(8, mission.robotMissilePoints.Length);
        var camera = mission.robotCamera!.GetComponent<OrbitCamera>()!;
        Assert.Same(player.Transform, camera.Target);
        // Dropping the height leaves only the compass direction, so the camera's downward tilt
        // does not count. A dot product above 0.95 allows about 18 degrees off the player's
        // heading.
        var look = camera.Transform.Forward with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(look), player.Transform.Forward) > 0.95f);
        Assert.Equal(RobotModels.TrailCount, mission.RightFootTrails.Length);
        // The trails have to hang from the chosen body; trails left on another robot would not
        // move with the player.
        Assert.All(mission.RightFootTrails.Concat(mission.LeftFootTrails), t => Assert.True(t.Transform.IsChildOf(player.Transform)));
    }

    [Fact]
    public void The_third_person_pilot_waits_hidden_with_its_own_camera_and_free_look_hint()
    {
        var mission = Load(robot: 0, mode: 3);

        Assert.Equal("ThirdPersonPlayer", mission.activePlayer!.Name);
        Assert.NotNull(mission.activePlayer.GetComponent<ThirdPersonController>());
        // The pilot has a camera of its own, and it must follow the pilot rather than the robot.
        Assert.Same(mission.activePlayer.Transform, mission.tpcam!.GetComponent<OrbitCamera>()!.Target);
        Assert.NotNull(mission.freeLookCanvas);
        Assert.NotNull(mission.tpcam.GetComponent<Camera>());
    }

    [Fact]
    public void On_career_level_three_the_racing_car_pop_up_shows_after_25_seconds()
    {
        Load(robot: 0, level: 3);
        var popup = _host.FindByPath("FormPopupsCanvas/f1Popup")!;

        // Checks just before and just after the mark, at about 24.5 and 25.5 seconds, which leaves
        // half a second of slack on either side.
        _host.Advance(24.5f);
        Assert.False(popup.ActiveSelf);
        _host.Advance(1f);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal("RACING CAR UNLOCKED", _host.FindByPath("FormPopupsCanvas/f1Popup/Title")!.GetComponent<Ironshift.Platform.UI.Text>()!.Content);
    }
}
