namespace Ironshift.Game.Content.City;

/// <summary>What fills one city block.</summary>
internal enum BlockKind
{
    Buildings,
    Park,
    Plaza,
}
