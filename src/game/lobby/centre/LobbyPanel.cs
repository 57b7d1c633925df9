namespace Sunvarrow.Lobby;

/// <summary>A panel of the lobby's own, which keeps the map still while it is open.</summary>
public abstract class LobbyPanel : GuiPanel
{
    protected static CoreManager Core => CoreManager.Instance;

    public override void HidePanel()
    {
        base.HidePanel();
        LobbyManager.Instance.AssignDragCooldown(LobbyManager.PanelCooldown);
    }

    protected static void Announce(LobbyGuiType type) => EventManager.Instance.Queue<EvntLobbyMenuOpen>(e => e.GuiType = type);
}
