using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// On a level object: the machines it places, built as its children the first time the level is switched on, so the
/// levels a mission does not play cost a list of spots and nothing more.
/// </summary>
public sealed class PlacedMachines : Behaviour
{
    public List<MachinePlacement> placements = [];
    public SceneObject? round;
    public SceneObject? rocket;
    public SceneObject? explosion;
    public SceneObject? robotBlast;
    public SceneObject? armedWreck;
    public SceneObject? trafficWreck;

    /// <summary>The machines built so far, in placement order.</summary>
    public List<SceneObject> Machines { get; } = [];

    protected override void OnCreate()
    {
        if (round is null || rocket is null || explosion is null || robotBlast is null || armedWreck is null || trafficWreck is null)
        {
            Log.Warning($"Level '{Object.Name}' has no machine templates: its machines stay away.");
            return;
        }
        var effects = new MachineTemplates(round, rocket, explosion, robotBlast, armedWreck, trafficWreck);
        foreach (var placement in placements)
            Machines.Add(MachineBuilder.Build(Scene, Object, effects, placement));
    }
}
