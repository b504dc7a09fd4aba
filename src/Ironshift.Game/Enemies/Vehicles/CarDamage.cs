using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>
/// A city car's health, two levels below the car object: at zero the car leaves its wreck, stops driving,
/// reports by the mode (an armed car as a kill, a traffic car for cash) and is gone.
/// </summary>
public sealed class CarDamage : Behaviour
{
    public const float FullHealth = 40f;
    public const int ArmedCash = 200;
    public const int TrafficCash = 100;
    public const int ArmedPoints = 50;
    public const int TrafficPoints = 20;
    public const int OpenWorldReward = 100;

    /// <summary>The wreck template whose name marks an armed car.</summary>
    public const string ArmedWreckName = "Sedan";

    public float health = FullHealth;
    public bool dead;

    [Optional("a car with no wreck just vanishes")]
    public SceneObject? DestoryObject;

    public bool shootingCar;
    public bool voPlayed;

    /// <summary>The car itself: the parent's parent, or the topmost object when the script sits higher.</summary>
    public SceneObject Car => Object.Parent?.Parent ?? Top;

    protected override void OnCreate() => shootingCar = IsArmedWreck(DestoryObject);

    public static bool IsArmedWreck(SceneObject? wreck) => wreck?.Name.Contains(ArmedWreckName, StringComparison.Ordinal) == true;

    public void ReduceEnemyHealth(float damage)
    {
        health -= damage;
        if (health > 0f || dead)
            return;
        CarGenerate();
        DisableAll();
        dead = true;
        BruteSummons.Apply(SummonCaller.Car);
        Report();
        if (shootingCar)
        {
            if (!voPlayed)
            {
                PlayVO();
                voPlayed = true;
            }
            KillReport.CountLifetimeKill(Store);
        }
        Remove(Car);
    }

    /// <summary>Leaves the wreck where the car stood.</summary>
    public void CarGenerate()
    {
        // The car, not the topmost object: a car placed under its level would leave its wreck at the level's origin.
        var car = Car;
        if (DestoryObject is not null)
            Spawn(DestoryObject, car.Transform.Position, car.Transform.Rotation);
    }

    /// <summary>Stops the car driving: its traffic driver, its route and its vehicle control go off.</summary>
    public void DisableAll()
    {
        if (GetComponentOnOrAbove<WaypointMover>() is { } route)
            route.Enabled = false;
        if (GetComponentOnOrAbove<TrafficDriver>() is { } driver)
            driver.Enabled = false;
        if (GetComponentOnOrAbove<CarController>() is { } car)
        {
            car.Throttle = 0f;
            car.EngineRunning = false;
            car.Enabled = false;
        }
    }

    private SceneObject Top
    {
        get
        {
            var top = Object;
            while (top.Parent is { } up)
                top = up;
            return top;
        }
    }

    /// <summary>Asks for a comment on the kill, said a second later.</summary>
    public void PlayVO() => VoiceOverHandler.CommentOnKill();

    private void Report()
    {
        switch (KillReport.Route)
        {
            case EnemyReport.Kill when shootingCar:
                KillReport.Kill();
                KillReport.Cash(ArmedCash);
                break;
            case EnemyReport.Kill:
                KillReport.Cash(TrafficCash);
                break;
            case EnemyReport.Points:
                var n = shootingCar ? ArmedPoints : TrafficPoints;
                KillReport.Points(n, cash: n);
                break;
            case EnemyReport.OpenWorld:
                KillReport.Reward(OpenWorldReward);
                break;
        }
    }
}
