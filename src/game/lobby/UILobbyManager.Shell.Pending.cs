/*
 * Gives the lobby interface an escape-key update that changes nothing.
 */
namespace Sunvarrow.Lobby;

public partial class UILobbyManager
{
    public void UpdateEscapeKey() { }
}
