using Sunvarrow.Lobby;
using Sunvarrow.StageUi;

namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    /// <summary>The first of these that is open gets the key: the shared panels by their rank in <see cref="SharedPanels"/>.</summary>
    IReadOnlyList<GuiPanel> BackKeyOrder => _backKeyOrder;

    public void ShowApplicationQuitDialogue() => ShowApplicationQuitDialogue(Localization.Get("Common/popup_esc_notice"));

    public void ShowApplicationQuitDialogue(string message) =>
        AddModalMessage(ModalDialogueType.ApplicationQuit, Localization.Get("Common/notice"), message, SaveAndQuit, null);

    protected override void Update()
    {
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
        if (_ctrlModalDialogue is { IsOpenPanel: true })
            _ctrlModalDialogue.ProcessEscapeKey();
        else if (phase != GamePhaseType.Loading && BackKeyOrder.FirstOrDefault(IsOpen) is { } panel)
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
