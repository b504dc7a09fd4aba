using Ironshift.Game.Enemies.Gunners;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// On a level object: the gunners it places, built as its children the first time the level is switched on, so the
/// levels a mission does not play cost a list of spots and nothing more.
/// </summary>
public sealed class PlacedGunners : Behaviour
{
    public List<GunnerPlacement> placements = [];
    public SceneObject? bullet;
    public SceneObject? creatureBolt;
    public SceneObject? deathBurst;
    public SceneObject? magicZone;

    /// <summary>The gunners stand in for the city's population: they pay cash on death and report nothing else.</summary>
    public bool openWorld;

    /// <summary>The gunners built so far, in placement order.</summary>
    public List<Gunner> Gunners { get; } = [];

    protected override void OnCreate()
    {
        var effects = new GunnerTemplates(bullet, creatureBolt, deathBurst, magicZone);
        foreach (var placement in placements)
        {
            var gunner = GunnerBuilder.Build(Scene, Object, effects, placement);
            if (gunner is Enemy_Controller soldier)
                soldier.OpenWorld = openWorld;
            Gunners.Add(gunner);
        }
    }
}
