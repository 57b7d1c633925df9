/*
 * Holds the learning harness's switches and limits as compile-time constants, so a new value takes
 * effect only once the code that reads it is compiled again, and a branch that tests a false
 * switch can never run.
 */
namespace Sunvarrow.Pieces;

/// <summary>Settings of the learning harness, which lets a trainer play stages. The game ships with it switched off.</summary>
public static class MLConst
{
    public const bool USE_MLAGENT = false;
    public const bool USE_EXPERT_IN_HURISTIC = false;
    public const bool FOR_DEMONSTRATION = false;
    public const bool FORCE_START_STAGE = false;
    public const float ML_TIME_SCALE_AT_EDITOR = 10;
    public const int MAX_BLOCK_TYPE_SIZE = 20;
    public const int MAX_BLOCK_COLOR_SIZE = 6;
    public const int MAX_BOARD_WIDTH = 9;
    public const int MAX_BOARD_HEIGHT = 11;
    /// <summary>
    /// MLGlobal starts its _mlRemainNextStageSuccessCount from this value.
    /// </summary>
    public const int REQUIRE_NEXT_STAGE_SUCCESS_COUNT = -1;
    public const int ML_START_STAGE = 3003;
    public const int ML_END_STAGE = 100;
    public const int FORCE_STAGE_FAIL_MATCH_COUNT = -1;
    public const bool INVALID_MATCH_TO_FAIL_STAGE = false;
    public const bool VALID_MATCH_TO_SUCCESS_STAGE = false;
    public const MLAgentBoardType currentMLAgentBoardType = MLAgentBoardType.StageSpecific;
}
