using Ironshift.Game.Enemies.Gunners;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// On a level object: the gunners it places (its creature shooters; the soldiers come from the city's spawner),
/// built as its children the first time the level is switched on, so the levels a mission does not play cost a
/// list of spots and nothing more.
/// </summary>
public sealed class PlacedGunners : Behaviour
{
    public List<GunnerPlacement> placements = [];
    public SceneObject? bullet;
    public SceneObject? creatureBolt;
    public SceneObject? deathBurst;
    public SceneObject? magicZone;

    /// <summary>The gunners built so far, in placement order.</summary>
    public List<Gunner> Gunners { get; } = [];

    protected override void OnCreate()
    {
        var effects = new GunnerTemplates(bullet, creatureBolt, deathBurst, magicZone);
        foreach (var placement in placements)
            Gunners.Add(GunnerBuilder.Build(Scene, Object, effects, placement));
    }
}
