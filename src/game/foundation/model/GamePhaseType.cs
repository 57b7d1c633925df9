namespace Sunvarrow.Foundation;

/// <summary>
/// Which world is active. The rooms count as loading until the first stage is entered, and as the lobby afterwards.
/// </summary>
public enum GamePhaseType
{
    Loading,
    Lobby,
    InGame,
    Tutorial,
}
