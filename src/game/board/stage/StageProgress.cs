using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// The stage as the things on its board ask it: its phase and record, whether the board is at rest, the score, and
/// the few requests they make of the other parts.
/// </summary>
public sealed class StageProgress(StageState stage, BoardScene scene, BoardStability stability, Objectives objectives,
    Reshuffle reshuffle, SpawnHoles spawnHoles, ActiveItems items, BlockFactory factory) : IStageProgress
{
    public InGameStateType InGameState => stage.InGameState;
    public GDEStageData StageData => stage.StageData;
    public bool IsTutorialProcess => scene.IsTutorialProcess;
    public PuzzleHelper Helper => scene.Helper;
    public bool IsBoardStable() => stability.IsBoardStable();
    public bool IsBoardStable(float stableTime) => stability.IsBoardStable(stableTime);
    public int GetObjectiveCount(GameObjectiveType objectiveType) => objectives.GetObjectiveCount(objectiveType);
    public void AddMoveIndex() => objectives.AddMoveIndex();
    public bool ShuffleBoard() => reshuffle.ShuffleBoard();

    public void ReserveNextCreationBlock(BlockType blockType, int moveIndexOffset) =>
        spawnHoles.ReserveNextCreationBlock(blockType, moveIndexOffset);

    public bool ValidateHammer3Activation(Point coord) => items.ValidateHammer3Activation(coord);
    public BlockColorType RandomizeBlockColor() => factory.RandomizeBlockColor();
}
