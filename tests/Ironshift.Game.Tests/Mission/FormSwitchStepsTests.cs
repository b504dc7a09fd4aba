/*
 * Exercises GameManager's form switches on empty scene objects, without models or controls. The
 * constructor builds the scene shared by the tests: an active robot at (3, 1, 4), seven inactive
 * forms, one piece of heavy scenery and an animated button ring. robotToCar takes the ground forms
 * and robotToDrone the flying ones, and either returns to the robot when given BackToRobot. The
 * tests then read activePlayer, the active flags and the ring's state, advancing game time where a
 * step is delayed.
 */
using System.Numerics;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Mission;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Mission;

/// <summary>The switch's steps on bare bodies: where the new body goes, what flying hides, and the ring's timing.</summary>
public sealed class FormSwitchStepsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly GameManager _mission;
    private readonly SceneObject _heavy;

    public FormSwitchStepsTests()
    {
        SceneObject Body(string name) => _host.Scene.CreateObject(name, active: false);
        _heavy = _host.Scene.CreateObject("Heavy");
        var ring = _host.Scene.CreateObject("Ring").AddComponent<Animator>(a => a.Controller = UiStates.ButtonRing);
        // The fields are filled in the configure callback, ahead of the first Step, so the manager
        // has its bodies, scenery and ring when it first runs.
        _mission = _host.Scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            (g.robotPlayer, g.carPlayer, g.f1Player, g.busPlayer) = (Body("Robot"), Body("Bugatti"), Body("F1"), Body("Bus"));
            (g.dronePlayer, g.jetPlayer, g.heliPlayer, g.flyingRoboPlayer) = (Body("Drone"), Body("Jet"), Body("Heli"), Body("Flyer"));
            g.laggyObjects = [_heavy];
            g.buttonsContainer = ring;
            g.transformBtn = _host.Scene.CreateObject("transformBtn");
        });
        // Body creates everything inactive, so the robot has to be switched on and made the active
        // player by hand. Its position is the one the first switch starts from.
        _mission.robotPlayer!.SetActive(true);
        _mission.activePlayer = _mission.robotPlayer;
        _mission.robotPlayer.Transform.Position = new Vector3(3f, 1f, 4f);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, GameManager.SportsCarForm)]
    [InlineData(true, GameManager.BusForm)]
    [InlineData(false, GameManager.DroneForm)]
    [InlineData(false, GameManager.FlyingRobotForm)]
    public void A_form_appears_five_units_above_the_robot_and_the_robot_comes_back_exactly_where_the_form_was(bool ground, int form)
    {
        if (ground)
            _mission.robotToCar(form);
        else
            _mission.robotToDrone(form);
        var body = _mission.activePlayer!;
        Assert.NotSame(_mission.robotPlayer, body);
        // Only the height changes: 1 + 5 = 6, while x and z carry over.
        Assert.Equal(new Vector3(3f, 6f, 4f), body.Transform.Position);

        // Moving the form somewhere the robot has never been shows that the return takes the
        // form's current position, and takes it without the five-unit lift.
        body.Transform.Position = new Vector3(-7f, 2f, 9f);
        if (ground)
            _mission.robotToCar(GameManager.BackToRobot);
        else
            _mission.robotToDrone(GameManager.BackToRobot);

        Assert.Same(_mission.robotPlayer, _mission.activePlayer);
        Assert.Equal(new Vector3(-7f, 2f, 9f), _mission.robotPlayer!.Transform.Position);
        Assert.False(body.ActiveSelf);
    }

    [Fact]
    public void Flying_hides_the_heavy_scenery_until_the_robot_lands_and_driving_leaves_it_alone()
    {
        // Driving comes first, while the scenery is still visible, so a ground switch that hid it
        // would be caught before any flight.
        _mission.robotToCar(GameManager.SportsCarForm);
        Assert.True(_heavy.ActiveSelf);
        _mission.robotToCar(GameManager.BackToRobot);

        _mission.robotToDrone(GameManager.JetForm);
        Assert.False(_heavy.ActiveSelf);
        _mission.robotToDrone(GameManager.BackToRobot);
        Assert.True(_heavy.ActiveSelf);
    }

    [Fact]
    public void The_helicopter_folds_the_ring_three_seconds_later_without_opening_it_and_the_transform_button_opens_it()
    {
        var ring = _mission.buttonsContainer!;
        _mission.robotToDrone(GameManager.HeliForm);
        // The ring was never opened here, yet the delayed fold still runs, which leaves the
        // animator in ButtonDisappear by 3.1 seconds.
        Assert.False(_mission.ButtonRingOpen);
        _host.Advance(3.1f);
        Assert.True(ring.GetCurrentStateInfo(0).IsName("ButtonDisappear"));

        _mission.robotToDrone(GameManager.BackToRobot);
        // Opening the ring hides the transform button at once. The same delayed fold later closes
        // the ring and brings the button back, so the two swap places.
        _mission.PlayAppearAnimation(0);
        Assert.True(_mission.ButtonRingOpen);
        Assert.False(_mission.transformBtn!.ActiveSelf);
        _host.Advance(3.1f);
        Assert.False(_mission.ButtonRingOpen);
        Assert.True(_mission.transformBtn.ActiveSelf);
    }
}
