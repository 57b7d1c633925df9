namespace Sunvarrow.Board;

/// <summary>The numbers of the "block" tileset. They also name pieces that are made while a stage is played.</summary>
public static class BlockTile
{
    public const string Tileset = "block";

    public const int Red = 0, Orange = 8, Yellow = 16, Green = 24, Blue = 32, Purple = 40, RandomColor = 34;
    public const int RocketVertical = 1, RocketHorizontal = 18, Popcorn = 9, IceCream = 17, MirrorBall = 25;
    public const int DocMaker = 2, Document = 10, OffWork = 33, Yoyo = 26;
    public const int EmptyCell = 27;
    public const int Ice1 = 3, Ice2 = 11, Ice3 = 19;
    public const int ConveyorBelt = 4;
    public const int TrackCorner = 5, TrackStraight = 29, TrackHidden = 37, YoyoGoal = 45;
    public const int IceObjectSmall = 6, IceObjectLarge = 22;
    public const int Box1 = 41, Box2 = 42, Box3 = 43;

    /// <summary>Not in the tileset: grass, where a floor tile's number is asked for.</summary>
    public const int Grass = 100003;

    /// <summary>The rest of an ice object's picture, which is there only for the designer to see.</summary>
    public static bool IsIceObjectPart(int number) => number is 7 or 14 or 15 or 23 or 30 or 31 or 38 or 39;

    public static int OfBomb(BlockType bomb) =>
        PieceKinds.All.FirstOrDefault(kind => kind.Type == bomb && kind.Family == PieceFamily.Bomb)?.Tiles[0]
        ?? throw new ArgumentOutOfRangeException(nameof(bomb), bomb, "Not a bomb.");
}
