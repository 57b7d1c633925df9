namespace Sunvarrow.Pieces;

/// <summary>The clips of ice, boxes and chains. Grade 0, the last layer, is step 1.</summary>
static class LayerClips
{
    public static string Idle(int grade) => $"Step{grade + 1}_Idle";

    public static string Touch(int grade) => $"Step{grade + 1}_Touch";

    public static string Break(int grade) => $"Step{grade + 1}_Break";
}
