namespace Sunvarrow.Devkit;

public enum StageOutcome
{
    Won,
    Lost,

    /// <summary>The board neither settled nor took a move for half a minute.</summary>
    Stalled,
}
