/*
 * Accepts a drag cooldown for the lobby without storing it.
 */
namespace Sunvarrow.Lobby;

public partial class LobbyManager
{
    public void AssignDragCooldown(float seconds) { }
}
