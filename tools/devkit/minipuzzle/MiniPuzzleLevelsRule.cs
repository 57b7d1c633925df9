/*
 * Enters the levels in turn within one session and yields a line for each fault, led by the
 * level's file. Errors logged on entry are reported in place of the board checks, which need a
 * board that loaded.
 */
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Devkit;

/// <summary>Every level of the mini-puzzle can be read, can be filled all over, and starts without a match.</summary>
public sealed class MiniPuzzleLevelsRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = assets });
        for (var number = 1; number <= MiniLevel.Count; number++)
        {
            // The scene is not told the number, so the board and the file read for it agree only
            // while each entry moves on by one level.
            var logged = game.ExpectErrors(() => game.EnterScene(P_MainFrame.SceneName));
            foreach (var fault in logged.Count > 0 ? logged
                : FaultsOf(Scenes.Find<P_MainFrame>()!, MiniLevel.Read(assets, number)))
                yield return $"{assets.FileOf(MiniLevel.PathOf(number))}: {fault}";
        }
    }

    static IEnumerable<string> FaultsOf(P_MainFrame puzzle, MiniLevel level)
    {
        foreach (var cell in level.Mask.Except(MiniPuzzleBot.Reachable(level.Mask, level.Spawns.Contains)))
            yield return $"no spawn cell can feed {cell}";
        foreach (var spawn in level.Spawns.Where(spawn => !level.Mask.Contains(spawn) || level.Mask.Contains(spawn + Flow.Up)))
            yield return $"the spawn cell {spawn} is not at a top edge of the board";
        // A match spans several cells, so the first is enough to report it.
        foreach (var cell in puzzle.Cells.Where(puzzle.IsInMatch).Take(1))
            yield return $"it starts with a match at {cell.Coord}";
        if (puzzle.FindSwaps() is [])
            yield return "it has no room for a match";
    }
}
