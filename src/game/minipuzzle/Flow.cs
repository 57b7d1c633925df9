using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// Turns direction codes into steps on the grid, where y grows downwards. A code that leads nowhere is no step.
/// </summary>
public static class Flow
{
    public static readonly Point Right = new(1, 0), Down = new(0, 1), Left = new(-1, 0), Up = new(0, -1);

    /// <summary>Where a piece goes from a cell: the second word of a two-word code.</summary>
    public static Point Leaving(int code) => code switch
    {
        PUZ_DIRE_DOWN or PUZ_DIRE_LEFTDOWN or PUZ_DIRE_RIGHTDOWN => Down,
        PUZ_DIRE_UP or PUZ_DIRE_LEFTUP or PUZ_DIRE_RIGHTUP => Up,
        PUZ_DIRE_LEFT or PUZ_DIRE_UPLEFT or PUZ_DIRE_DOWNLEFT => Left,
        PUZ_DIRE_RIGHT or PUZ_DIRE_UPRIGHT or PUZ_DIRE_DOWNRIGHT => Right,
        _ => Point.Zero,
    };

    /// <summary>How a piece comes into a cell: the first word.</summary>
    public static Point Entering(int code) => code switch
    {
        PUZ_DIRE_DOWN or PUZ_DIRE_DOWNLEFT or PUZ_DIRE_DOWNRIGHT => Down,
        PUZ_DIRE_UP or PUZ_DIRE_UPLEFT or PUZ_DIRE_UPRIGHT => Up,
        PUZ_DIRE_LEFT or PUZ_DIRE_LEFTUP or PUZ_DIRE_LEFTDOWN => Left,
        PUZ_DIRE_RIGHT or PUZ_DIRE_RIGHTUP or PUZ_DIRE_RIGHTDOWN => Right,
        _ => Point.Zero,
    };

    public static bool IsTurn(int code) => code > PUZ_DIRE_UP;

    /// <summary>The step across a fall to the side that is tried first.</summary>
    public static Point Across(Point step) => step.x == 0 ? Left : Down;

    /// <summary>The place in a cell's side permissions of a piece that comes from a diagonal neighbour.</summary>
    public static int SideOf(Point source, Point target) => (source.x < target.x, source.y > target.y) switch
    {
        (true, true) => 0,
        (false, true) => 1,
        (false, false) => 2,
        (true, false) => 3,
    };

    public static Vector2 OnScreen(Point step) => new(step.x, -step.y);
}
