using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>A drag from one cell to its neighbour or, when the two are the same, a double tap.</summary>
public readonly record struct Move(Point From, Point To)
{
    public bool IsTap => From == To;
}
