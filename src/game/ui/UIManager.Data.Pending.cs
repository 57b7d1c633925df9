/*
 * Names the kinds of modal box that AddModalMessage takes with its texts.
 */
namespace Sunvarrow.Ui;

public enum ModalDialogueType { OK, YESNO, HeartWarning, ApplicationQuit }

public partial class UIManager : Singleton<UIManager>
{
    public void AddModalMessage(ModalDialogueType type, string title, string message, Action? yes, Action? no) { }
}
