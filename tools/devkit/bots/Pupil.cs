using Sunvarrow.Board;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>
/// Sits through the open stage's tutorial as a newcomer would: reads each line, then does just what the finger shows.
/// </summary>
public sealed class Pupil(Pilot game)
{
    public static readonly IReadOnlyList<int> Stages = [1, 2, 3, 4, 5, 6, 7, 8, 9, 13, 36, 61, 76, 96, 131, 166, 201];

    const float ReadingTime = 1.2f;

    static GameManager Board => GameManager.Instance;

    /// <summary>The line in the bubble, while it is up.</summary>
    public static string? Line => Scenes.Find("TutorialBubble")?.Children[0].Require<Label>().Text;

    /// <summary>Stops at each lesson before answering it, with the piece under the finger, or null for a notice.</summary>
    /// <exception cref="GameFault">A lesson did not come or did not end, or its finger points at nothing.</exception>
    public IEnumerable<Block?> Lessons()
    {
        game.RunUntil(() => Board.IsTutorialProcess);
        while (true)
        {
            game.RunUntil(() => Line != null || !Board.IsTutorialProcess);
            if (Line is not { } line)
                yield break;
            game.Run(ReadingTime);
            game.RunUntil(() => Board.IsBoardStable(0.1f));
            var piece = Scenes.Find("Finger") is { } finger ? PieceAt(finger.Position) : null;
            yield return piece;

            if (piece == null)
                game.Tap(Screen.Center);
            else if (piece.TutorialRecommendType == TutorialRecommendType.Use)
                game.Play(new Move(piece.Coord, piece.Coord));
            else
                game.Play(new Move(piece.Coord, piece.Coord.Step(piece.TutorialMoveDirection)));
            game.RunUntil(() => Line != line);
        }
    }

    static Block PieceAt(Vector2 position) =>
        Board.AllBlocks.FirstOrDefault(piece => Vector2.Distance(Board.CalculateCellPostion(piece.Coord), position) < 0.01f)
        ?? throw new GameFault($"The finger points at an empty cell during \"{Line}\"");
}
