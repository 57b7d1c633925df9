/*
 * Sends a press of the back key to one receiver: the modal box, the first open shared panel, or
 * the lobby, room or game of the current phase. If none of them takes it, the quit question opens,
 * and its yes action is SaveAndQuit.
 */
using Sunvarrow.Lobby;
using Sunvarrow.StageUi;

namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    public void ShowApplicationQuitDialogue() => ShowApplicationQuitDialogue(Localization.Get("Common/popup_esc_notice"));

    public void ShowApplicationQuitDialogue(string message) =>
        AddModalMessage(ModalDialogueType.ApplicationQuit, Localization.Get("Common/notice"), message, SaveAndQuit, null);

    protected override void Update()
    {
        // A press during a loading process is dropped before the click sound.
        if (!Input.KeyDown(Key.Back) || CoreManager.Instance.OnLoadingProcess)
            return;
        Audio.PlaySound(Kit.ClickSound);
        RouteBackKey(CoreManager.Instance.Phase);
    }

    static void SaveAndQuit()
    {
        CoreManager.Instance.SaveData();
        Host.Quit();
    }

    void RouteBackKey(GamePhaseType phase)
    {
        // Asked before the phase is looked at, so the box still answers in the Loading phase, when
        // the shared panels are passed over.
        if (_ctrlModalDialogue is { IsOpenPanel: true })
            _ctrlModalDialogue.ProcessEscapeKey();
        else if (phase != GamePhaseType.Loading && Array.Find(_backKeyOrder, IsOpen) is { } panel)
            panel.ProcessEscapeKey();
        else if (phase == GamePhaseType.Lobby && UILobbyManager.Existing is { } lobby)
            lobby.UpdateEscapeKey();
        // A room stands where the lobby would: it closes its own layers before it asks to quit.
        else if (phase == GamePhaseType.Lobby && Scenes.Find<IRoomScreen>() is { } room)
            room.UpdateEscapeKey();
        else if (phase == GamePhaseType.InGame)
            UIGameManager.Instance.UpdateEscapeKey();
        else
            ShowApplicationQuitDialogue();
    }
}
