namespace Sunvarrow.Data;

/// <summary>Who speaks each line of a dialogue. The words are the terms "Dialogue/KEY_001" and on.</summary>
[DataSchema("Dialogue")]
public sealed partial class GDEDialogueData
{
    public const string NoneKey = "diag_none";

    /// <summary>The speaker of each line.</summary>
    public List<int>? person;

    /// <summary>The bubble of each line: 1 left, 2 right.</summary>
    public List<int>? side;
}
