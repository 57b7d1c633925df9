namespace Sunvarrow.Decoration;

/// <summary>How a story line is shown. Narration and letters exist only in the carousel's opening.</summary>
public enum DialogueType
{
    Speech = 0,
    Thought = 1,
    Narration = 3,
    Letter = 4,
}
