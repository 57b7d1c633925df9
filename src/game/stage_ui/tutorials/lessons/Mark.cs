using Sunvarrow.Pieces;

namespace Sunvarrow.StageUi;

/// <summary>A piece that a lesson raises above the dim, and what the player may do with it.</summary>
public readonly record struct Mark(
    Point Cell, TutorialRecommendType Type, DirectionType Direction = DirectionType.None, bool IsHeld = false)
{
    public TutorialFingerModeType Gesture => (Type, Direction) switch
    {
        (TutorialRecommendType.Use, _) => TutorialFingerModeType.DoubleTab,
        (_, DirectionType.Left) => TutorialFingerModeType.Left,
        (_, DirectionType.Right) => TutorialFingerModeType.Right,
        (_, DirectionType.Bottom) => TutorialFingerModeType.Down,
        (_, DirectionType.Top) => TutorialFingerModeType.Up,
        _ => TutorialFingerModeType.None,
    };

    /// <summary>Takes part in the move, but cannot be moved itself.</summary>
    public static Mark Basic(int x, int y) => new(new(x, y), TutorialRecommendType.Basic);

    public static Mark Swap(int x, int y, DirectionType direction) => new(new(x, y), TutorialRecommendType.Swap, direction);

    public static Mark Use(int x, int y) => new(new(x, y), TutorialRecommendType.Use);

    public static Mark Shown(int x, int y) => new(new(x, y), TutorialRecommendType.None);

    /// <summary>Shown, and lowered again when the lesson ends.</summary>
    public static Mark Held(int x, int y) => Shown(x, y) with { IsHeld = true };
}
