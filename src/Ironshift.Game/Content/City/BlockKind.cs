namespace Ironshift.Game.Content.City;

/// <summary>What fills one city block.</summary>
public enum BlockKind
{
    Buildings,
    Park,
    Plaza,
}
