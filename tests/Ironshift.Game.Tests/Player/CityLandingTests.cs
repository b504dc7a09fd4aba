/*
 * Flies the robot in the real gameplay scene and follows its animator, ground marker and dust from
 * fall to landing. Both tests open the same career mission through StartLevel and then move time
 * in short advances, because the poses and effects under test last briefly and must be caught
 * while they are showing.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Player;

/// <summary>The robot coming down over the city in the gameplay scene, and its jump and slam.</summary>
public sealed class CityLandingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public CityLandingTests()
    {
        // These instances are static and outlive a host, so choices left by another test would
        // otherwise carry into this mission.
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        LevelStats.instance = null;
    }

    public void Dispose() => _host.Dispose();

    private SceneObject StartLevel()
    {
        _host.Store.SetInt(StoreKeys.LevelsDone, 5);
        return _host.OpenMission(Modes.Career, level: 3).activePlayer!;
    }

    [Fact]
    public void Dropped_high_over_the_city_the_robot_falls_in_its_falling_pose_then_lands_with_dust_and_stands_again()
    {
        var robot = StartLevel();
        var anim = robot.GetComponent<Animator>()!;
        var marker = robot.Find("TerrainDetect")!;
        // The lift is added to where the robot stands, which keeps it above its own landing spot.
        robot.Transform.Position += new Vector3(0f, 60f, 0f);

        _host.Advance(0.3f);
        Assert.True(anim.GetBool("FlyDown"));
        // Layer 1 holds the falling and landing clips; at weight 0 they would run without being
        // seen.
        Assert.Equal(1f, anim.GetLayerWeight(1));
        Assert.Equal("FlyDown", anim.GetCurrentStateInfo(1).Name);

        var sawLanding = false;
        var sawDust = false;
        // The loop ends once the landing has been seen and FlyDown is off again, or after 300
        // frames.
        for (var i = 0; i < 300 && !(sawLanding && !anim.GetBool("FlyDown")); i++)
        {
            _host.Step();
            // The landing pose and the dust may show in different frames and be gone by the end,
            // so each sighting is latched with |=.
            sawLanding |= anim.GetCurrentStateInfo(1).Name == "Land" && marker.ActiveSelf;
            sawDust |= marker.ActiveSelf && marker.GetChild(1).ActiveSelf;
        }

        Assert.True(sawLanding, "the landing clip plays with the ground marker shown");
        Assert.True(sawDust, "the touchdown raises the dust");
        Assert.False(anim.GetBool("Land"));
        Assert.Equal(0f, anim.GetLayerWeight(1));
        Assert.False(marker.ActiveSelf);
        _host.Advance(0.5f);
        Assert.True(robot.GetComponent<Ironshift.Platform.Packages.ThirdPerson.ThirdPersonController>()!.IsGrounded);
    }

    [Fact]
    public void A_jump_shows_the_jet_pack_button_which_slams_the_robot_down_in_a_burst_of_dust_and_hides_on_the_ground()
    {
        var robot = StartLevel();
        var button = GameManager.instance!.robotCanvas!.Find("jetpackBtn")!;
        Assert.False(button.ActiveSelf);

        _host.Press(Key.Space);
        // The key is held for one whole frame so that the press is read before the release.
        _host.Step();
        _host.Release(Key.Space);
        _host.Advance(0.15f);
        Assert.True(button.ActiveSelf);

        Assert.True(_host.Click($"{GameManager.instance.robotCanvas.Name}/jetpackBtn"));
        _host.Step();
        // So soon after take-off a plain jump would not be falling this fast, so the speed must
        // come from the slam.
        Assert.True(robot.GetComponent<Rigidbody>()!.Velocity.Y < -5f, "the slam drives the robot down");
        _host.Advance(0.4f);
        Assert.True(robot.Find("SlamDust")!.GetComponentOnOrBelow<ParticleSystem>()!.IsAlive);
        _host.Advance(1f);
        Assert.False(button.ActiveSelf);
    }
}
