/*
 * Runs the Pilot inside a real career mission and watches which form the player ends up in. Start
 * loads the mission with a Seat among the host's input sources; the Seat clicks through the intro
 * and briefing, then hands the Pilot the target the test has set. A test moves that target, or
 * tampers with the body, and lets time pass through RunUntil until the expected change shows or
 * the limit runs out. Start must come first, since Mission and Body are null before it.
 */
using System.Numerics;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Autoplay.Forms;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Tests.Autoplay;

/// <summary>The pilot in the career's first level, fed a target the test places, playing only through the keys and the stick.</summary>
public sealed class PilotTests : IDisposable
{
    /// <summary>
    /// Time between two looks at a condition in RunUntil, so a change is noticed within a tenth of
    /// a second.
    /// </summary>
    private const float Step = 0.1f;

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);
    private readonly Seat _seat = new();

    public void Dispose() => _host.Dispose();

    private GameManager Mission => GameManager.instance!;

    /// <summary>
    /// Read afresh on every use, so it follows the player from robot to car or aircraft. Keep it in
    /// a local when one particular form is meant.
    /// </summary>
    private SceneObject Body => Mission.activePlayer!;

    [Fact]
    public void A_far_target_takes_the_car_through_the_ring_and_a_near_one_brings_the_robot_back()
    {
        Start(levelsDone: 0);
        var target = Marker(Body.Transform.Position + new Vector3(100f, 0f, 0f));

        Assert.True(RunUntil(() => Mission.activePlayer == Mission.carPlayer, 3f), "the pilot never took the car");
        Assert.True(_seat.Fed > 0);

        // Body is the car by now, so the target lands 3 ahead of the car. The wait is tied to
        // FormChoice.KeepSeconds, as the pilot may hold on to a new form for a while.
        target.Transform.Position = Body.Transform.Position + (Body.Transform.Forward * 3f);
        Assert.True(RunUntil(() => Mission.activePlayer == Mission.robotPlayer, FormChoice.KeepSeconds + 2f), "the pilot stayed in the car");
        Assert.False(_seat.FedLastFrame);
    }

    [Fact]
    public void A_form_hidden_for_the_ending_is_left_alone_rather_than_pressed_to_change_back()
    {
        Start(levelsDone: 0);
        var target = Marker(Body.Transform.Position + new Vector3(100f, 0f, 0f));
        Assert.True(RunUntil(() => Mission.activePlayer == Mission.carPlayer, 3f), "the pilot never took the car");

        Body.SetActive(false);
        target.Transform.Position = Body.Transform.Position;
        // The condition is never true, so this just lets time pass, longer than the pilot's own
        // limit for giving up. A change wrongly pressed for would have had time to be logged as
        // one that did not happen.
        RunUntil(() => false, Pilot.GiveUpSeconds + 2f);

        Assert.False(_seat.FedLastFrame);
        Assert.Same(Mission.carPlayer, Mission.activePlayer);
        Assert.DoesNotContain(_host.Log.Lines(), l => l.Contains("did not happen", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_away_from_a_change_does_not_count_against_it_when_the_pilot_comes_back(bool hidden)
    {
        Start(levelsDone: 0);
        Marker(Body.Transform.Position + new Vector3(100f, 0f, 0f));
        _host.Step();
        Assert.True(Mission.ButtonRingOpen, "the pilot never opened the ring");

        // Away: the ending hides the robot, or a prompt keeps the bot's hands off the pilot.
        var robot = Body;
        // Two ways of being away: with the robot hidden the Seat still calls the pilot, while with
        // Away set the pilot is not called at all. Both outlast GiveUpSeconds with the ring
        // already open, so a clock that kept running would log a failed change.
        if (hidden)
            robot.SetActive(false);
        _seat.Away = !hidden;
        RunUntil(() => false, Pilot.GiveUpSeconds + 1f);
        robot.SetActive(true);
        _seat.Away = false;

        Assert.True(RunUntil(() => Mission.activePlayer == Mission.carPlayer, 3f), "the pilot never took the car");
        Assert.DoesNotContain(_host.Log.Lines(), l => l.Contains("did not happen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_car_on_its_roof_is_left_at_once_for_the_robot()
    {
        Start(levelsDone: 0);
        Marker(Body.Transform.Position + new Vector3(150f, 0f, 0f));
        Assert.True(RunUntil(() => Mission.activePlayer == Mission.carPlayer, 3f), "the pilot never took the car");

        // Half a turn about Z points the car's up axis at the ground. The target is still far off,
        // so distance gives no reason to leave the car, and the limit of one second demands a
        // prompt change.
        Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

        Assert.True(RunUntil(() => Mission.activePlayer == Mission.robotPlayer, 1f), "the pilot stayed in the overturned car");
    }

    [Fact]
    public void The_car_drives_down_a_street_to_a_target_a_hundred_metres_off_and_the_robot_gets_out_in_reach_of_it()
    {
        Start(levelsDone: 0);
        // The target is a road node at least 100 along the links from the start, unless the road
        // ends or loops sooner, so the straight distance can be shorter than the driven one.
        var (from, to, heading) = StreetRun(100f);
        PutRobot(from, heading);
        var target = Marker(to);

        Assert.True(RunUntil(() => Mission.activePlayer == Mission.carPlayer, 3f), "the pilot never took the car");
        var outOfTheCar = RunUntil(() => Mission.activePlayer == Mission.robotPlayer, 40f);

        Assert.True(outOfTheCar, $"the car is still {Flat(Body.Transform.Position - to):F0} m from the target");
        Assert.InRange(Flat(Body.Transform.Position - target.Transform.Position), 0f, FormChoice.GetOutWithin + 2f);
    }

    [Theory]
    [InlineData(0, "Drone")]
    [InlineData(99, "Jet")]
    public void An_air_form_flies_at_a_drone_and_downs_it_with_its_guns(int levelsDone, string form)
    {
        Start(levelsDone);
        var at = Body.Transform.Position + new Vector3(0f, 35f, 160f);
        var drone = SkyDrone(at);
        _seat.Target = drone;
        Assert.True(RunUntil(() => Mission.IsInVehicleForm, 3f), "the pilot never took off");
        Assert.Equal(form, Mission.activePlayer == Mission.jetPlayer ? "Jet" : Mission.activePlayer == Mission.dronePlayer ? "Drone" : Body.Name);
        // Held runs at every check, so the drone is put back before each advance and cannot drift
        // off. Once removed it is no longer moved, and the wait ends.
        Assert.True(RunUntil(() => Held(drone, at).IsRemoved, 40f), $"the drone still flies, {drone.GetComponent<DroneDamag>()?.health} health left");
    }

    [Fact]
    public void A_target_hopping_between_far_and_near_does_not_make_the_robot_flap_between_forms()
    {
        Start(levelsDone: 0);
        var target = Marker(Body.Transform.Position);
        var changes = 0;
        var was = Body;
        for (var t = 0f; t < 12f; t += Step)
        {
            // Flips every half second: far from 0 to 0.5, near from 0.5 to 1, and so on. The
            // offset is taken from the current body each time, so the distance stays 100 or 2
            // wherever the player has got to.
            var far = (int)(t / 0.5f) % 2 == 0;
            target.Transform.Position = Body.Transform.Position + new Vector3(far ? 100f : 2f, 0f, 0f);
            _host.Advance(Step);
            if (Body != was)
                (changes, was) = (changes + 1, Body);
        }

        // At least one change is required, or a pilot that never reacts would pass. The upper
        // bound allows one change for each KeepSeconds that fits in the 12 seconds, plus one.
        Assert.InRange(changes, 1, (int)(12f / FormChoice.KeepSeconds) + 1);
    }

    /// <summary>
    /// The store, the seat and the mission choice are set before the scene loads. The wait then
    /// runs the intro and briefing, which the Seat clicks away, until the robot's canvas shows; the
    /// seat has no target yet during that time.
    /// </summary>
    private void Start(int levelsDone)
    {
        _host.Store.SetInt(StoreKeys.LevelsDone, levelsDone);
        _host.InputSources.Add(_seat);
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        Assert.True(RunUntil(() => GameManager.instance?.robotCanvas is { ActiveInHierarchy: true }, 30f), "the mission never started");
    }

    private SceneObject Marker(Vector3 at)
    {
        var marker = _host.Scene.CreateObject("Target");
        marker.Transform.Position = at;
        _seat.Target = marker;
        return marker;
    }

    /// <summary>
    /// Copies a drone the mission already holds, inactive ones included, and switches the copy on.
    /// Unlike Marker, it leaves the seat's target for the caller to set.
    /// </summary>
    private SceneObject SkyDrone(Vector3 at)
    {
        var template = _host.Scene.FindComponents<DroneDamag>(includeInactive: true).First().Object;
        var drone = _host.Scene.Spawn(template, at, Quaternion.Identity);
        drone.SetActive(true);
        return drone;
    }

    // Held where it was put: these tests are about the aim, not the chase.
    private static SceneObject Held(SceneObject drone, Vector3 at)
    {
        if (!drone.IsRemoved)
            drone.Transform.Position = at;
        return drone;
    }

    // A stretch of the traffic's road: from a node, along its links until that far, and the way it first heads.
    private (Vector3 From, Vector3 To, Quaternion Heading) StreetRun(float length)
    {
        var start = _host.Scene.FindComponents<PathNode>().First(n => n.Next is not null);
        var (node, run) = (start, 0f);
        // Stops at the first node that reaches the length, at a dead end, or before coming round
        // to the start again. With links of 40 and a length of 100 the run goes 40, 80, 120 and
        // ends on the third node after the start.
        while (run < length && node.Next is { } next && next != start)
            (run, node) = (run + Flat(next.Transform.Position - node.Transform.Position), next);
        var first = start.Next!.Transform.Position - start.Transform.Position;
        return (start.Transform.Position, node.Transform.Position, Transform.LookRotation(Vector3.Normalize(first with { Y = 0f }), Vector3.UnitY));
    }

    /// <summary>
    /// Moves whichever form is active, so call it while the robot still is. It is set one above the
    /// road and given one step of time before the test goes on.
    /// </summary>
    private void PutRobot(Vector3 at, Quaternion heading)
    {
        Body.Transform.Position = at + Vector3.UnitY;
        Body.Transform.Rotation = heading;
        _host.Advance(Step);
    }

    /// <summary>
    /// Looks before each advance and once more at the end, so a change brought about by the last
    /// advance still counts. The condition may also act on the scene, as Held does.
    /// </summary>
    private bool RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            if (done())
                return true;
            _host.Advance(Step);
        }
        return done();
    }

    /// <summary>
    /// Distance over the ground, with height left out.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A player's seat: past the intro and the briefing, then the pilot's hands on the given target.</summary>
    private sealed class Seat : IInputSource
    {
        private readonly Pilot _pilot = new();

        public SceneObject? Target { get; set; }

        public bool Away { get; set; }

        public int Fed { get; private set; }

        public bool FedLastFrame { get; private set; }

        public void Feed(GameHost host)
        {
            // The order matters: when away, not even the prompts are clicked, and a click that
            // succeeds uses up the frame, so the pilot waits for the next. On such frames
            // FedLastFrame keeps its earlier value.
            if (Away || host.Click(Prompts.SkipIntro) || host.Click(Prompts.BriefingOk))
                return;
            FedLastFrame = _pilot.Feed(host, Target);
            if (FedLastFrame)
                Fed++;
        }
    }
}
