/*
 * Paints still boards by day and by night, then films single moves on small or nearly empty
 * boards. Take opens one session per drawing through Open, which returns only when the board
 * accepts input, and FilmSwap or FilmHammer then makes the move and gives the frames to the album.
 * The drawings are laid out around the centre cell, Middle, because that is where each swap and
 * hammer tap lands. Take must set the language field first, since Open reads it for each save.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>
/// Everything that can stand on a board, and contact sheets of each match, bomb, hammer and obstacle in motion.
/// </summary>
public sealed class PieceShots : IShotSet
{
    const int Stage = 40;
    /// <summary>
    /// Picture side for the five-by-five drawings; the films of full boards keep FilmSwap's
    /// default, the screen height.
    /// </summary>
    const float CloseUp = 640;

    /// <summary>
    /// The six blocks are layers of one board, 11 cells wide and 9 high, so the same row and column
    /// mean the same cell in each. In the fourth row, for example, the eighth column has C among
    /// the covers and g on the floor.
    /// </summary>
    const string Showcase = """
        colours roygbp
        goals box, figure, yoyo, walker 2
        pieces       covers       floor        figures      track        walls
        ##.W...K.##  ...........  ...........  ...........  ...........  ...........
        #-|PIM..D.#  ...........  ...........  ...........  ...........  ...........
        ...........  ...........  .>>>v..ggg.  ...........  ...........  ...........
        ...........  ......cC...  .^..v..ggg.  ...........  ...........  ..__....J..
        .....#.....  ...........  .^<<<......  ...........  ......>>>v.  ...........
        .........._  ...........  ...........  ..bb.......  .........v.  ...........
        ...........  ...........  ....123....  aabb.......  ........<<.  ...........
        ........123  ...........  ....123....  aabb.......  ...........  ...........
        ##.......##  ...........  ...........  ...........  ...........  ...........
        """;

    /// <summary>Each is played by dragging the middle cell's left neighbour onto it.</summary>
    static readonly (string Name, string Drawing, float Seconds)[] CloseUps =
    [
        ("match", "..g.. / .grb. / .rbg. / .brg. / ..y..", 1),
        ("match-of-five", "..b.. / ..b.. / .bg.. / ..b.. / ..b..", 1),
        ("boxes-and-chains", "pieces covers / ..g.. ..... / .1r3. ..... / .rb2. ..... / .brg. ..c.. / ..y.. .....", 1),
        ("ice", "pieces floor / ..g.. ..... / .grb. ..1.. / .rbg. ..2.. / .brg. ..3.. / ..y.. .....", 1),
        ("grass", "pieces floor / ..g.. ..... / .grb. ..g.. / .rbg. ..... / .brg. ..... / ..y.. .....", 0.8f),
        ("documents", "..g.. / .DrK. / .rbg. / .brK. / ..y..", 1),
        ("walker", "goals walker 2 / ..W.. / .grb. / .rbg. / .brg. / ..#..", 2.4f),
        ("yoyo", "pieces track / ..g.. ..... / .grb. ..... / .rbg. ...v. / .brg. ..... / ..y.. .....", 3),
        ("belt", "pieces floor / ..g.. ..... / .grb. ..... / .rbg. ..... / .brg. ...>v / ..y.. ...^<", 2.4f),
    ];

    /// <summary>
    /// The first letter of a pair lands on the left neighbour and the second on the centre, so the
    /// first piece is dragged onto the second.
    /// </summary>
    static readonly (string Name, string Pair, float Seconds)[] Bombs =
    [
        ("rocket", "-r", 0.8f), ("popcorn", "Pr", 1.6f), ("ice-cream", "Ir", 0.8f), ("mirror-ball", "Mr", 2.6f),
        ("rocket-rocket", "-|", 0.8f), ("rocket-popcorn", "|P", 1.8f), ("rocket-ice-cream", "-I", 1),
        ("rocket-mirror-ball", "-M", 3),
        ("popcorn-popcorn", "PP", 1.6f), ("popcorn-ice-cream", "PI", 1.8f), ("popcorn-mirror-ball", "PM", 3.6f),
        ("ice-cream-ice-cream", "II", 1), ("ice-cream-mirror-ball", "IM", 3), ("mirror-ball-mirror-ball", "MM", 1),
    ];

    string _language = "";

    static Point Middle => InGameScene.CenterCell;

    public void Take(Album album)
    {
        _language = album.Language;
        using (var day = Open(Showcase))
            album.Add("board-by-day", day);
        using (var night = Open("difficulty 1\n" + Showcase, InGameItemType.Booster_EnhancedRocket))
            album.Add("board-by-night", night);

        // FilmSwap disposes the session it is given, so these need no using here.
        foreach (var (name, drawing, seconds) in CloseUps)
            FilmSwap(album, name, Open(drawing), seconds, CloseUp);
        foreach (var (name, pair, seconds) in Bombs)
            FilmSwap(album, name, Open(FullBoard(pair)), seconds);
        FilmSwap(album, "rocket-enhanced", Open(FullBoard("-r"), InGameItemType.Booster_EnhancedRocket), 0.8f);

        using (var windy = Open("pieces flow / ..... >>>>v / ..... v<<<< / ..... >>>>v / ..... v<<<< / ..... >>>>>"))
        {
            // Waits for the centre cell's sign to come on, so that the film doesn't start in a
            // pause between signs.
            windy.RunUntil(() => GameManager.Instance.GetCellController(Middle)!.OnWindSign);
            album.AddSequence("wind-signs", windy, 3, CloseUp);
        }

        FilmHammer(album, "hammer-bronze", InGameItemType.Play_Hammer1, 1.2f);
        FilmHammer(album, "hammer-silver", InGameItemType.Play_Hammer2, 1.2f);
        FilmHammer(album, "hammer-gold", InGameItemType.Play_Hammer3, 2.8f);
    }

    /// <summary>
    /// Nine rows of nine, with the pair in the fifth: "-r" gives "...-r....", which puts r at index
    /// 4, the centre.
    /// </summary>
    static string FullBoard(string pair) =>
        string.Join(" / ", Enumerable.Range(0, 9).Select(row => row == 4 ? $"...{pair}...." : "........."));

    GameSession Open(string drawing, params InGameItemType[] boosters)
    {
        // A drawing without the word "goals" gets 99 red ones, more than the 81 cells of a full
        // board hold. Those with goals of their own, such as the walker's, are parsed as they
        // stand.
        var game = GameSession.Ready(StageDrawing.Parse(drawing.Contains("goals") ? drawing : "goals red 99 / " + drawing)
            .AsStage(Stage, new SessionOptions { Seed = 3, Save = save => save.Language = _language }));
        game.EnterStage(Stage, boosters);
        game.RunUntil(() => GameManager.Instance.AcceptsInput);
        game.Run(1);
        return game;
    }

    static void FilmSwap(Album album, string name, GameSession game, float seconds, float side = Screen.Height)
    {
        using (game)
        {
            // In "match" the middle row is .rbg., so this move puts r between the r above and the
            // r below and makes three in the column.
            game.Play(new Move(Middle.Step(DirectionType.Left), Middle));
            game.Run(0.1f);
            album.AddSequence(name, game, seconds, side);
        }
    }

    void FilmHammer(Album album, string name, InGameItemType hammer, float seconds)
    {
        // The hammer must be aimed before the centre is tapped, and filming starts straight after
        // the tap so that the whole blow is in it.
        using var game = Open(FullBoard("gr"));
        game.Core.ProcessInGameItem(hammer, 1);
        game.Aim(hammer);
        game.Run(0.3f);
        game.TapCell(Middle);
        album.AddSequence(name, game, seconds);
    }
}
