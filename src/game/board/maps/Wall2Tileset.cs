namespace Sunvarrow.Board;

/// <summary>The numbers of the "wall2" tileset: wall edges, exits and spawn holes.</summary>
public static class Wall2Tileset
{
    public const string Name = "wall2";

    public const int OneEdge = 0, Corner = 1, ThreeEdges = 2, AllEdges = 32, OppositeEdges = 33;
    public const int Exit = 6;
    public const int Hole = 14;
}
