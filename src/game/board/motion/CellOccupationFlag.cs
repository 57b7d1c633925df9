namespace Sunvarrow.Board;

/// <summary>What a timed booking of a cell does to it.</summary>
[Flags]
public enum CellOccupationFlag
{
    None = 0,
    Occupation = 1,
    Explosion = 2,
    Clustering = 4,
    CreateGrass = 8,
}
