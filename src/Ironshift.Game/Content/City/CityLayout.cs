namespace Ironshift.Game.Content.City;

/// <summary>
/// The shape of the generated city: a square street grid with a harbour along its south edge. Streets run between
/// the blocks and around the outside; street i has its centre line at <see cref="StreetCentreX"/> or <see cref="StreetCentreZ"/>.
/// </summary>
public sealed record CityLayout
{
    public static CityLayout Default { get; } = new();

    public int BlocksX { get; init; } = 12;
    public int BlocksZ { get; init; } = 12;
    public float BlockSize { get; init; } = 40f;
    public float StreetWidth { get; init; } = 12f;
    public float SidewalkWidth { get; init; } = 3f;

    /// <summary>Open ground between the outer streets and the boundary fence on the north, east and west.</summary>
    public float Margin { get; init; } = 20f;

    /// <summary>Depth of the harbour water south of the city.</summary>
    public float WaterWidth { get; init; } = 60f;

    public float MinHeight { get; init; } = 9f;
    public float MaxHeight { get; init; } = 75f;

    /// <summary>Share of blocks left as parks.</summary>
    public float ParkChance { get; init; } = 0.08f;

    public int SpawnPointCount { get; init; } = 40;

    /// <summary>The first spawn points, which the battle zone draws from, stand at least this far apart.</summary>
    public int BattleSpawnCount { get; init; } = 10;

    public float BattleSpawnSpacing { get; init; } = 110f;

    /// <summary>Block column and row of the plaza; the middle of the city unless set.</summary>
    public int PlazaX { get; init; } = -1;

    public int PlazaZ { get; init; } = -1;

    /// <summary>Blocks (column, row) that are always parks, on top of the ones left open by chance.</summary>
    public IReadOnlyList<(int Column, int Row)> Parks { get; init; } = [];

    public float Pitch => BlockSize + StreetWidth;

    public float Width => (BlocksX * BlockSize) + ((BlocksX + 1) * StreetWidth);

    public float Depth => (BlocksZ * BlockSize) + ((BlocksZ + 1) * StreetWidth);

    public int PlazaColumn => PlazaX >= 0 ? Math.Min(PlazaX, BlocksX - 1) : BlocksX / 2;

    public int PlazaRow => PlazaZ >= 0 ? Math.Min(PlazaZ, BlocksZ - 1) : BlocksZ / 2;

    /// <summary>X of the centre line of north-south street <paramref name="i"/> (0 to <see cref="BlocksX"/>).</summary>
    public float StreetCentreX(int i) => (-Width * 0.5f) + (StreetWidth * 0.5f) + (i * Pitch);

    /// <summary>Z of the centre line of east-west street <paramref name="i"/> (0 to <see cref="BlocksZ"/>).</summary>
    public float StreetCentreZ(int i) => (-Depth * 0.5f) + (StreetWidth * 0.5f) + (i * Pitch);

    public float BlockCentreX(int column) => StreetCentreX(column) + (Pitch * 0.5f);

    public float BlockCentreZ(int row) => StreetCentreZ(row) + (Pitch * 0.5f);
}
