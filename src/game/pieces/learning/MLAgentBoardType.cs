namespace Sunvarrow.Pieces;

/// <summary>Whether an agent is trained for every board or for one stage's.</summary>
public enum MLAgentBoardType
{
    Universal,
    StageSpecific,
}
