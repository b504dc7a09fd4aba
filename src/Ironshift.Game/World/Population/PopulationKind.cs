namespace Ironshift.Game.World.Population;

/// <summary>Which of the population's live counts a spawned object is counted in.</summary>
public enum PopulationKind
{
    Vehicle,
    Human,
}
