/*
 * Takes a picture of each level soon after it opens, then plays on in the last one opened. Each
 * later picture needs the state that the step before it left.
 */
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Devkit;

/// <summary>Every level of the mini-puzzle, a swap as it plays out, and the clear sign.</summary>
public sealed class MiniPuzzleShots : IShotSet
{
    public void Take(Album album)
    {
        using var game = MiniPuzzleBot.Prepare();
        Localization.Language = album.Language;
        var bot = new MiniPuzzleBot(game);
        for (var level = 1; level <= MiniLevel.Count; level++)
        {
            bot.Open();
            game.Run(0.5f);
            album.Add($"minipuzzle-{level:00}", game);
        }
        bot.SwapToMatch();
        // Recorded before Settle, while the swapped pieces are still moving.
        album.AddSequence("minipuzzle-swap", game, 1.4f);
        bot.Settle();
        album.Add("minipuzzle-first-star", game);
        bot.PlayToClearSign();
        game.Run(1);
        album.Add("minipuzzle-clear", game);
    }
}
