namespace Sunvarrow.Board;

/// <summary>The board's answer to a yoyo that wants to take a step.</summary>
public enum YoYoMoveResult
{
    /// <summary>The next cell is busy: ask again later.</summary>
    Wait,

    /// <summary>The track ends or is covered: the stored steps are lost.</summary>
    Reset,
    MoveForward,
    Goal,
}
