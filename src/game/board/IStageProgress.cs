using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>Where the stage stands, as the things on its board ask it, and the few requests they make of it.</summary>
public interface IStageProgress
{
    InGameStateType InGameState { get; }

    /// <summary>The stage's record; null until the scene has started.</summary>
    GDEStageData StageData { get; }

    bool IsTutorialProcess { get; }
    PuzzleHelper Helper { get; }

    /// <summary>Whether the board is at rest now: nothing booked, aimed, moving or about to spawn.</summary>
    bool IsBoardStable();

    /// <summary>Whether the board has been at rest for more than so many seconds.</summary>
    bool IsBoardStable(float stableTime);

    int GetObjectiveCount(GameObjectiveType objectiveType);

    /// <summary>Counts one move of the player.</summary>
    void AddMoveIndex();

    /// <summary>Reshuffles, or ends a stage that reshuffling cannot save. False when it must wait for a swap to end.</summary>
    bool ShuffleBoard();

    void ReserveNextCreationBlock(BlockType blockType, int moveIndexOffset);
    bool ValidateHammer3Activation(Point coord);
    BlockColorType RandomizeBlockColor();
}
