using Sunvarrow.Pieces;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

public sealed partial class P_MainFrame
{
    const int FramePlates = 4;
    const int PieceOrder = FramePlates + 1;
    const int PanelOrder = 10_000;
    const float PieceScale = 0.79f;
    const float BurstSeconds = 1;

    /// <summary>By block code: the piece's picture, and what it bursts into.</summary>
    static readonly (string Picture, string Debris)[] PieceLooks =
    [
        ("strawberry", "drop-red"), ("star", "drop-yellow"), ("pear", "drop-green"), ("shell", "drop-blue"),
        ("flower", "drop-lilac"), ("citrus", "drop-orange"),
        ("crate-3", "splinter"), ("crate-2", "splinter"), ("crate-1", "splinter"),
    ];

    readonly Template[] P_Block = [.. Enumerable.Range(0, PieceLooks.Length).Select(code => Resources.Template(PiecePath(code)))];
    readonly Template[] P_BlkFrame = [.. Enumerable.Range(1, FramePlates).Select(plate => Resources.Template(FramePath(plate)))];
    readonly SceneObject[] _stars = [.. Enumerable.Range(0, SwapsToClear).Select(_ => Star())];
    readonly Label _txtLevel = Kit.Number("", 84, 130);
    SceneObject _leftPanel = null!, _rightPanel = null!, _clearSign = null!;

    static bool HasLook(Cell cell) => cell.HoldsColour || cell.HoldsDocument;

    static string PiecePath(int code) => $"Prefabs/MiniPuzzle/P_Block_{code}";

    static string FramePath(int plate) => $"Prefabs/MiniPuzzle/P_BlkFrame_{plate}";

    [Registers]
    static void RegisterTemplates(Catalog catalog)
    {
        foreach (var (code, look) in PieceLooks.Index())
            catalog.AddTemplate(PiecePath(code), () => new Blocks().With(
                new SpriteRenderer("Art/pieces/" + look.Picture) { SortingOrder = PieceOrder }.Object.Scaled(PieceScale)));
        foreach (var plate in Enumerable.Range(1, FramePlates))
            catalog.AddTemplate(FramePath(plate), () =>
                new BlkFrames().Object.Having(new SpriteRenderer($"Art/minipuzzle/plate-{plate}") { SortingOrder = plate }));
    }

    [Scene(SceneName)]
    static SceneObject[] Layout()
    {
        var puzzle = new P_MainFrame();
        return
        [
            new Camera(),
            new SpriteRenderer("Art/stage/terrace-day"),
            puzzle,
            puzzle._leftPanel = Panel("P_Left_Gui", puzzle.LevelPanel()),
            puzzle._rightPanel = Panel("P_Right_Gui", puzzle.StarPanel()),
            puzzle._clearSign = Panel("P_Clear", ClearSign()).Hidden(),
        ];
    }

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

    void ShowPanels()
    {
        var camera = Camera.Main!;
        _leftPanel.Position = camera.ScreenToWorld(new Vector2(150, Screen.Center.Y));
        _rightPanel.Position = camera.ScreenToWorld(new Vector2(Screen.Width - 110, Screen.Center.Y));
        _clearSign.Position = camera.ScreenToWorld(Screen.Center);
        _txtLevel.Text = $"{Run.puzzle_level_now}";
    }

    void LightStar(int index) => _stars.ElementAtOrDefault(index)?.SetActive(true);

    void showEffect(Cell cell)
    {
        if (!HasLook(cell))
            return;
        var burst = new SceneObject("Burst").At(Camera.Main!.ScreenToWorld(HomeOf(cell))).Scaled(PieceScale)
            .With(Bursts.Flash("flash", 170), Bursts.Debris(PieceLooks[cell.blk_type].Debris, 7, 44));
        Object.With(burst);
        After(BurstSeconds, burst.Destroy);
    }
}
