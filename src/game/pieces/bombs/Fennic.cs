namespace Sunvarrow.Pieces;

/// <summary>How far the round blasts reach, in cells.</summary>
public static class Fennic
{
    public const int ICECREAM_EXPLOSION_RADIUS = 2;
    public const int POPCORN_EXPLOSION_RADIUS = 1;
}
