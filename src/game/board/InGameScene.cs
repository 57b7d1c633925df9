using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>The scene in which a stage is played.</summary>
public static partial class InGameScene
{
    /// <summary>Every board is drawn around this cell, and the tutorials place their lessons by it.</summary>
    public static Point CenterCell => new(5, 5);

    /// <summary>With this size in the scene, a backdrop keeps its own scale on the game's screen.</summary>
    const float CameraSize = 1.5f * 3.555f;

    [Scene(SceneNames.InGame)]
    static SceneObject[] Build()
    {
        var tutorial = InGameTutorial.Build();
        var board = new GameManager
        {
            MainCamera = new Camera { Size = CameraSize },
            ParentBackgrounds = BoardScenery.Build(),
            ParentCells = new SceneObject("Cells"),
            ParentBlocks = new SceneObject("Blocks"),
            ParentParticles = new SceneObject("Particles"),
            Helper = new PuzzleHelper(),
            GoTutorial = tutorial,
            CtrlTutorial = tutorial,
        };
        var center = board.CalculateCellPostion(CenterCell);
        return
        [
            board.MainCamera.Object.At(center),
            board.ParentBackgrounds.At(center),
            board.Object.With(board.Helper, board.ParentCells, board.ParentBlocks, board.ParentParticles),
            UIGameManager.Build(),
            tutorial,
        ];
    }
}
