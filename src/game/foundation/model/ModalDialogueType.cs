namespace Sunvarrow.Foundation;

public enum ModalDialogueType
{
    OK,
    YESNO,

    /// <summary>A question whose yes costs a heart.</summary>
    HeartWarning,
    ApplicationQuit,
}
