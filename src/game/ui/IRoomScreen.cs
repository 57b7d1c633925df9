namespace Sunvarrow.Ui;

/// <summary>
/// A room as the shared interface sees it: it takes the back key where the lobby would, and closes its own options panel
/// with the language list that the panel opened.
/// </summary>
public interface IRoomScreen
{
    void UpdateEscapeKey();

    void ExitOption();
}
