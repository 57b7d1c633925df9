namespace Sunvarrow.Pieces;

/// <summary>The clips of ice, boxes and chains. Grade 0, the last layer, is step 1.</summary>
static class LayerClips
{
    public static string Idle(int grade) => $"Step{grade + 1}_Idle";

    public static string Touch(int grade) => $"Step{grade + 1}_Touch";

    public static string Break(int grade) => grade == 0 ? LastBreak : $"Step{grade + 1}_Break";

    /// <summary>The last layer breaking, after which the piece leaves the board.</summary>
    public const string LastBreak = "Step1_Break";
}
