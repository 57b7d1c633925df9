namespace Sunvarrow.Pieces;

/// <summary>What the learning harness remembers from stage to stage.</summary>
public sealed class MLGlobal
{
    /// <summary>The stage that every episode plays.</summary>
    public int _mlCurrentStage = 1;
    public int _mlRemainNextStageSuccessCount = MLConst.REQUIRE_NEXT_STAGE_SUCCESS_COUNT;

    public static MLGlobal Current => World.Current.Shared<MLGlobal>();
}
