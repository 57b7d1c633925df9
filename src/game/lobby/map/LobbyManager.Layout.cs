namespace Sunvarrow.Lobby;

public sealed partial class LobbyManager
{
    /// <summary>The map is laid out in pixels, at the scale at which it keeps up with the finger that drags it.</summary>
    const float UnitsPerPixel = WorldChapter._kScrollRatio;

    [Scene(SceneNames.Lobby)]
    static SceneObject[] BuildScene()
    {
        var lobby = new LobbyManager
        {
            // A gentle flick of the mouse should not cross half a chapter.
            AutoScrollSpeedMin = 8,
            AutoScrollSpeedMax = 60,
            _lobbyCamera = new Camera { Size = Screen.Height / 2f * UnitsPerPixel, Background = Palette.Cream },
        };
        return
        [
            lobby,
            lobby._trLobbyCamera = lobby._lobbyCamera.Named("LobbyCamera"),
            new DrawGroup().Object.Named("Map").Scaled(UnitsPerPixel).With(
                lobby._trChapters = new SceneObject("Chapters"),
                lobby._trParticles = new SceneObject("Particles"),
                lobby._ctrlMyLoc = MyLocationIndicator.Build().At(-Screen.Width, 0)),
            UILobbyManager.Build(),
        ];
    }
}
