namespace Ironshift.Platform.Physics;

/// <summary>The physics layers the game's scenes put objects on (<see cref="Core.SceneObject.Layer"/>).</summary>
public static class PhysicsLayers
{
    /// <summary>Walls, props and anything not placed elsewhere; the "first physics layer".</summary>
    public const int Default = 0;

    public const int TransparentEffects = 1;

    /// <summary>Left out of ray casts that use the default mask.</summary>
    public const int IgnoreRaycast = 2;

    public const int Water = 4;

    public const int UI = 5;

    /// <summary>Streets, plazas and open ground.</summary>
    public const int Ground = 8;

    public const int Player = 9;

    public const int Enemy = 10;

    public const int Building = 11;

    public const int Vehicle = 12;

    public const int Projectile = 13;

    public const int Pickup = 14;

    /// <summary>Shots the enemies fire: they pass through enemies and each other.</summary>
    public const int EnemyProjectile = 15;

    /// <summary>Traffic path nodes: found by overlap queries, left out of default ray casts, colliding with nothing.</summary>
    public const int PathNode = 16;

    public const int Count = 32;
}
