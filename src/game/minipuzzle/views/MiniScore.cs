namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// How far the level has got, and the panels that show it: the level's number on the left, a star for each swap that
/// counted on the right, and the clear sign over everything once the last one has.
/// </summary>
sealed class MiniScore
{
    const int PanelOrder = 10_000;

    /// <summary>One less than the successful swaps still needed.</summary>
    public int clearTurn = P_MainFrame.SwapsToClear - 1;

    readonly SceneObject[] _stars = [.. Enumerable.Range(0, P_MainFrame.SwapsToClear).Select(_ => Star())];
    readonly Label _txtLevel = Kit.Number("", 84, 130);
    SceneObject _leftPanel = null!, _rightPanel = null!, _clearSign = null!;

    public bool IsCleared => _clearSign.ActiveSelf;

    /// <summary>Builds the two side panels and the hidden clear sign, for the scene.</summary>
    public SceneObject[] Panels() =>
    [
        _leftPanel = Panel("P_Left_Gui", LevelPanel()),
        _rightPanel = Panel("P_Right_Gui", StarPanel()),
        _clearSign = Panel("P_Clear", ClearSign()).Hidden(),
    ];

    static SceneObject Panel(string name, SceneObject look) =>
        new SceneObject(name).Having(new DrawGroup { SortingOrder = PanelOrder }).With(look);

    SceneObject LevelPanel() => Kit.Picture("panel-small", 272, 560).With(
        Kit.Picture("Art/stage/display/awning", 292, 96).At(0, 262),
        Kit.Picture("Art/stage/display/lifebuoy", 204, 204).At(0, 96).With(_txtLevel),
        Kit.Pill("Common/mini_level", Tone.Honey).At(0, -4),
        Kit.Body("Common/mini_goal", 200, 180, 30).At(0, -138));

    SceneObject StarPanel() => Kit.Picture("panel-small", 180, 660).With(
        _stars.Select((star, index) => Kit.Icon(112, "star-well").At(0, 114 * (index - 2) + 4).With(star).Object));

    static SceneObject Star() => Kit.Icon(100, "star").Object.Having(new PopIn(from: 2)).Hidden();

    static SceneObject ClearSign() => Kit.Box(0, 0,
        Image.Plain(Palette.Dim).Sized(Screen.Width, Screen.Height).Object.Having(new FadeIn()),
        Kit.Rays(512).Scaled(2.4f),
        Kit.Box(0, 0,
            Kit.Icon(210, "star").At(-210, 120).Object.Rotated(16),
            Kit.Icon(210, "star").At(210, 120).Object.Rotated(-16),
            Kit.Icon(290, "star").At(0, 180),
            Kit.Ribbon(Kit.Title("Common/mini_clear")).At(0, -30)).Having(new PopIn(from: 0.3f)),
        Kit.Pill("Lobby/reward_tap", Tone.Teal, 64).At(0, -220).Having(new Pulse()));

    public void ShowPanels(int level)
    {
        var camera = Camera.Main!;
        _leftPanel.Position = camera.ScreenToWorld(new Vector2(150, Screen.Center.Y));
        _rightPanel.Position = camera.ScreenToWorld(new Vector2(Screen.Width - 110, Screen.Center.Y));
        _clearSign.Position = camera.ScreenToWorld(Screen.Center);
        _txtLevel.Text = $"{level}";
    }

    public void LightStar(int index) => _stars.ElementAtOrDefault(index)?.SetActive(true);

    public void ShowClearSign() => _clearSign.SetActive(true);
}
