namespace Sunvarrow.Foundation;

/// <summary>A panel has opened.</summary>
public sealed class EvntLobbyMenuOpen : GameEvent
{
    public LobbyGuiType GuiType;
}
