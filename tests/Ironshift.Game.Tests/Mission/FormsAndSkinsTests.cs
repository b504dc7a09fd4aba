/*
 * Checks how the chosen robot decides the skins, foot trails and body objects of a GameManager,
 * and when the HUD's unlock pop-ups appear. Mission puts the choice in the static
 * CharacterSelection.instance, fills an inactive GameManager with named objects and materials,
 * then activates it and steps the host so that the choice is applied. The tests read the result
 * back by name, going through the fields listed in _pairs by reflection. The pop-up tests use Hud
 * instead, and set the static mode and the stored level before calling it.
 */
using System.Numerics;
using System.Reflection;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Mission;

public sealed class FormsAndSkinsTests : IDisposable
{
    // Each renderer list and the material list that dresses it, by the controller's field names.
    private static readonly (string Renderers, string Materials)[] _pairs =
    [
        ("RobotBody", "RobotMat"), ("robotLegs", "RobotLegMat"), ("CarBody", "CarMat"), ("f1Body", "f1Mats"), ("busBody", "busMats"),
        ("jetBody", "jetMats"), ("droneMeshes", "DroneMat"), ("heliBody", "heliMats"), ("heliWings", "wingsMats"),
    ];

    /// <summary>
    /// Worn by every part until a skin is applied. Comparing against this one instance tells an
    /// untouched renderer from a dressed one.
    /// </summary>
    private static readonly Material _own = new(Colour.White) { Name = "Own" };

    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    /// <summary>
    /// The keys are the same prefixes that Mission gives its scene objects, so one expected prefix
    /// checks the body, canvas, button, ring and missile points together. The points are compared
    /// by reference, not by their values.
    /// </summary>
    private readonly Dictionary<string, Vector3[]> _missiles = new() { ["Preset"] = [Vector3.One], ["Own 0"] = [Vector3.UnitX], ["Own 1"] = [Vector3.UnitZ] };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The skin set is not the robot's number: robots 1 to 4 wear sets 3, 4, 1 and 2. Robots 1, 2
    /// and 4 share trail 2, so trails 3 and 4 are not used by any row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 2, 2)]
    public void Each_robot_wears_its_skin_set_on_every_body_and_shows_its_foot_trails(int robot, int set, int trail)
    {
        var mission = Mission(robot);

        foreach (var (renderers, materials) in _pairs)
        {
            var worn = Renderers(mission, renderers).Select(r => r.Material!.Name);
            // Part 0 wears the first material of the set and part 1 the second, so CarBody in set
            // 3 expects "CarMat3-0" and "CarMat3-1". The drone in set 0 is the exception, with the
            // first material on both parts.
            var expected = renderers == "droneMeshes" && set == 0 ? new[] { "DroneMat0-0", "DroneMat0-0" } : [$"{materials}{set}-0", $"{materials}{set}-1"];
            Assert.Equal(expected, worn);
        }
        // Exactly one trail per foot is on: trail 2 expects false, false, true, false, false.
        Assert.All([mission.RightFootTrails, mission.LeftFootTrails], foot =>
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == trail), foot.Select(t => t.ActiveSelf)));
    }

    /// <summary>
    /// These are the values just past either end. Start-up has to get through them without
    /// throwing, leaving the renderers as they were and the trails off.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_selection_outside_the_five_robots_applies_no_skin(int robot)
    {
        var mission = Mission(robot);

        Assert.All(_pairs, p => Assert.All(Renderers(mission, p.Renderers), r => Assert.Same(_own, r.Material)));
        Assert.DoesNotContain(mission.RightFootTrails.Concat(mission.LeftFootTrails), t => t.ActiveSelf);
    }

    /// <summary>
    /// Robots 1 and 2 use entry robot − 1 of the arrays, so robot 2 gets "Own 1". The others keep
    /// what was already in the single fields.
    /// </summary>
    [Theory]
    [InlineData(0, "Preset")]
    [InlineData(1, "Own 0")]
    [InlineData(2, "Own 1")]
    [InlineData(3, "Preset")]
    [InlineData(4, "Preset")]
    public void Robots_one_and_two_take_their_own_entries_while_the_others_keep_the_preset_body(int robot, string expected)
    {
        var mission = Mission(robot);

        Assert.Equal($"{expected} body", mission.robotPlayer!.Name);
        Assert.Equal($"{expected} canvas", mission.robotCanvas!.Name);
        Assert.Equal($"{expected} button", mission.transformBtn!.Name);
        Assert.Equal($"{expected} ring", mission.buttonsContainer!.Object.Name);
        Assert.Same(_missiles[expected], mission.robotMissilePoints);
    }

    [Fact]
    public void The_bonus_robot_repaints_body_legs_car_and_drone_only_and_moves_to_trail_two()
    {
        var mission = Mission(robot: 3);

        mission.RewardRobot();

        foreach (var (renderers, materials) in _pairs)
        {
            // Robot 3 starts in set 1 with trail 1. The reward moves these four lists to set 2,
            // and the other five have to stay in set 1.
            var set = renderers is "RobotBody" or "robotLegs" or "CarBody" or "droneMeshes" ? 2 : 1;
            Assert.Equal([$"{materials}{set}-0", $"{materials}{set}-1"], Renderers(mission, renderers).Select(r => r.Material!.Name));
        }
        Assert.All([mission.RightFootTrails, mission.LeftFootTrails], foot =>
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == 2), foot.Select(t => t.ActiveSelf)));
    }

    /// <summary>
    /// Level 3 offers the F1 car and level 6 the jet, and only in mode 1: level 4 there, or level 3
    /// in mode 4, shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "f1Popup")]
    [InlineData(1, 6, "jetPopup")]
    [InlineData(1, 4, null)]
    [InlineData(4, 3, null)]
    public void The_unlock_pop_up_of_the_level_shows_every_80_seconds_from_25_seconds(int mode, int level, string? shown)
    {
        // The mode and level go in before Hud steps the controller, so they are in place however
        // early it reads them.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        _host.Store.SetInt(StoreKeys.CurrentLevel, level);
        var hud = Hud();
        var popups = new[] { hud.f1Popup!, hud.jetPopup! };
        bool Showing(SceneObject popup) => popup.ActiveSelf && popup.Name == shown;

        _host.Advance(24.8f);
        Assert.DoesNotContain(popups, p => p.ActiveSelf);

        // This brings the clock to 25.2 seconds, just past the first showing at 25.
        _host.Advance(0.4f);
        Assert.All(popups, p => Assert.Equal(p.Name == shown, p.ActiveSelf));
        if (shown is null)
            return;
        var popup = popups.Single(Showing);
        Assert.Equal("Appear", popup.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);

        // At 29.2 seconds the closing animation is playing but the object is still active; it is
        // switched off by 30.3.
        _host.Advance(4f);
        Assert.True(popup.ActiveSelf);
        Assert.Equal("Disappear", popup.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);

        _host.Advance(1.1f);
        Assert.False(popup.ActiveSelf);

        // The clock reaches 104.9 here and 105.3 after the next advance, on either side of 25 + 80
        // = 105. The period therefore runs from one showing to the next, not from the moment the
        // pop-up closes.
        _host.Advance(74.6f);
        Assert.False(popup.ActiveSelf);
        _host.Advance(0.4f);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void No_unlock_pop_up_once_the_objective_is_reached()
    {
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = 1 };
        _host.Store.SetInt(StoreKeys.CurrentLevel, 3);
        var hud = Hud();
        // The objective is marked as reached only after the HUD has started, so the pop-up has to
        // check it when it falls due, not at start-up.
        Mission(0).gameComplete = true;

        _host.Advance(30f);

        Assert.False(hud.f1Popup!.ActiveSelf);
    }

    private UIManager Hud()
    {
        SceneObject Popup(string name)
        {
            var popup = _host.Scene.CreateObject(name, active: false);
            popup.AddComponent<Animator>(a => a.Controller = Ironshift.Game.Content.GamePlay.UiStates.Popup);
            return popup;
        }

        var hud = _host.Scene.CreateObject("UIManager").AddComponent<UIManager>(u => (u.f1Popup, u.jetPopup) = (Popup("f1Popup"), Popup("jetPopup")));
        _host.Step();
        return hud;
    }

    private GameManager Mission(int robot)
    {
        CharacterSelection.instance = new CharacterSelection { GunCounter = robot };
        var scene = _host.Scene;
        SceneObject Named(string name) => scene.CreateObject(name, active: false);
        // Created inactive so that the manager does not start on half-filled fields. It is
        // activated at the end, once everything is assigned.
        var mission = scene.CreateObject("GameManager", active: false).AddComponent<GameManager>();
        foreach (var (renderers, materials) in _pairs)
        {
            for (var set = 0; set < 5; set++)
            {
                var list = new[] { new Material(Colour.White) { Name = $"{materials}{set}-0" }, new Material(Colour.White) { Name = $"{materials}{set}-1" } };
                // Set 0 is kept in the field with the plain name and the others in numbered ones:
                // CarMat, then CarMat1 to CarMat4.
                Field(set == 0 ? materials : materials + set).SetValue(mission, list);
            }
            // The two parts differ in MaterialIndex, 0 and 1, and both start out in the shared
            // _own material.
            MeshRenderer Part(int index) => Named(renderers).AddComponent<MeshRenderer>(r => (r.Material, r.MaterialIndex) = (_own, index));
            Field(renderers).SetValue(mission, new[] { Part(0), Part(1) });
        }
        mission.RightFootTrails = [.. Enumerable.Range(0, 5).Select(i => Named($"Right trail {i}"))];
        mission.LeftFootTrails = [.. Enumerable.Range(0, 5).Select(i => Named($"Left trail {i}"))];

        mission.robotPlayer = Named("Preset body");
        mission.robotCanvas = Named("Preset canvas");
        mission.transformBtn = Named("Preset button");
        mission.buttonsContainer = Named("Preset ring").AddComponent<Animator>();
        mission.robotMissilePoints = _missiles["Preset"];
        mission.robots = [Named("Own 0 body"), Named("Own 1 body")];
        mission.canvases = [Named("Own 0 canvas"), Named("Own 1 canvas")];
        mission.transformbtns = [Named("Own 0 button"), Named("Own 1 button")];
        mission.animators = [Named("Own 0 ring").AddComponent<Animator>(), Named("Own 1 ring").AddComponent<Animator>()];
        mission.pointsRobot = [new MissilePoints { robotMissile = _missiles["Own 0"] }, new MissilePoints { robotMissile = _missiles["Own 1"] }];

        mission.Object.SetActive(true);
        _host.Step();
        return mission;
    }

    /// <summary>
    /// GetField finds public fields only. A renamed or hidden field stops the test here with its
    /// name, instead of as a null reference further on.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(GameManager).GetField(name) ?? throw new InvalidOperationException($"GameManager has no field '{name}'.");

    private static MeshRenderer[] Renderers(GameManager mission, string field) => (MeshRenderer[])Field(field).GetValue(mission)!;
}
