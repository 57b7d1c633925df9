/*
 * Supplies the Lobby scene with a single LobbyManager, and gives both lobby singletons calls that
 * change nothing. The coroutines end on their first step without yielding a wait.
 */
namespace Sunvarrow.Lobby;

public partial class LobbyManager : Singleton<LobbyManager>
{
    [Scene("Lobby")]
    static SceneObject[] BuildScene() => [new LobbyManager()];

    public IEnumerator<Wait> Initialize(bool initial, bool success_last_game) { yield break; }
    public void DestroyObjects() { }
}

public partial class UILobbyManager : Singleton<UILobbyManager>
{
    public void ShowMainMenu() { }
    public void HideMainMenu() { }
    public void ShowMoneyPanel() { }
    public void HideMoneyPanel() { }
    public void ShowEventCover() { }
    public IEnumerator<Wait> ExitEventCoverProcess() { yield break; }
}
