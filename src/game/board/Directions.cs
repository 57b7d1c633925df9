using System.Collections.Immutable;

namespace Sunvarrow.Board;

/// <summary>Arithmetic on the four sides of a cell, as the player sees them. <c>None</c> stays <c>None</c>.</summary>
public static class Directions
{
    /// <summary>The order in which matches spread and neighbours are told.</summary>
    public static ImmutableArray<DirectionType> Sides { get; } =
        [DirectionType.Left, DirectionType.Right, DirectionType.Top, DirectionType.Bottom];

    public static Point Step(this Point coord, DirectionType direction) => GameUtility.GetAdjacentCoord(coord, direction);

    public static DirectionType Opposite(this DirectionType direction) => direction.Clockwise().Clockwise();

    public static DirectionType CounterClockwise(this DirectionType direction) => direction.Opposite().Clockwise();

    public static DirectionType Clockwise(this DirectionType direction) => direction switch
    {
        DirectionType.Bottom => DirectionType.Left,
        DirectionType.Left => DirectionType.Top,
        DirectionType.Top => DirectionType.Right,
        DirectionType.Right => DirectionType.Bottom,
        _ => DirectionType.None,
    };

    /// <summary>The way from one cell to another; sideways wins where they differ both ways.</summary>
    public static DirectionType Between(Point from, Point to) => (to.x - from.x, to.y - from.y) switch
    {
        ( < 0, _) => DirectionType.Left,
        ( > 0, _) => DirectionType.Right,
        (_, < 0) => DirectionType.Top,
        (_, > 0) => DirectionType.Bottom,
        _ => DirectionType.None,
    };

    public static bool IsVertical(this DirectionType direction) => direction is DirectionType.Bottom or DirectionType.Top;

    /// <summary>The turn that points a picture this way, if it was drawn pointing right.</summary>
    public static float Angle(this DirectionType direction) => direction switch
    {
        DirectionType.Top => 90,
        DirectionType.Left => 180,
        DirectionType.Bottom => -90,
        _ => 0,
    };

    /// <summary>One step this way in the world, where y grows upwards.</summary>
    public static Vector2 Vector(this DirectionType direction)
    {
        var step = Point.Zero.Step(direction);
        return new Vector2(step.x, -step.y);
    }
}
