namespace Ironshift.Game.Content.Enemies;

/// <summary>The gunners a level can place: two soldiers that report kills, three creature shooters that do not.</summary>
public enum GunnerKind
{
    Soldier,
    Droid,
    Creature,
    Ant,
    Spider,
}
