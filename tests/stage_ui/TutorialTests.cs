/*
 * Plays the tutorials of the stages and checks what they point at, what they allow and when they
 * end. Enter starts a stage whose predecessor is cleared, and a Pupil follows the lessons, giving
 * the piece each one points at or null for a notice. Its sequence is lazy and drives the game: a
 * lesson is still on show while the caller looks at it, and asking for the next one carries it
 * out. Some tests therefore stop part way and try other input.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.StageUi;

public sealed class TutorialTests
{
    /// <summary>
    /// Each stage is played with this many random boards, as lessons must not depend on the pieces
    /// that happen to fall.
    /// </summary>
    const int Seeds = 2;

    static GameManager Board => GameManager.Instance;

    /// <param name="lessons">What the finger points at in each lesson; a dash is a notice.</param>
    [Theory]
    [InlineData(1, "Normal -")]
    [InlineData(2, "Normal RocketVertical Normal RocketHorizontal -")]
    [InlineData(3, "Normal -")]
    [InlineData(4, "Normal Popcorn Normal Popcorn -")]
    [InlineData(5, "Normal IceCream")]
    [InlineData(6, "Normal MirrorBall")]
    [InlineData(7, "-")]
    [InlineData(8, "IceCream -")]
    [InlineData(9, "MirrorBall")]
    [InlineData(13, "-")]
    [InlineData(36, "- -")]
    [InlineData(61, "-")]
    [InlineData(76, "- -")]
    [InlineData(96, "- -")]
    [InlineData(131, "- -")]
    [InlineData(166, "- Normal")]
    [InlineData(201, "- Normal")]
    public void Following_the_finger_leads_through_every_lesson_and_then_frees_the_board(int stage, string lessons)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var game = Enter(stage, seed);
            var shown = string.Join(' ', new Pupil(game).Lessons().Select(piece => piece?.BlockType.ToString() ?? "-"));
            // The seed is compared along with the lessons only so that a failure names it.
            Assert.Equal((seed, lessons), (seed, shown));
            // Notices cost no move. Stage 2 has four lessons with a piece and one notice, so it
            // ends at 4.
            Assert.Equal(lessons.Split(' ').Count(lesson => lesson != "-"), Board.MoveIndex);
            Assert.Null(Scenes.Find("BoardDim"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(166)]
    [InlineData(201)]
    public void The_bubble_of_a_move_lesson_covers_no_cell_the_player_needs_and_speaks_at_the_size_of_all_words(int stage)
    {
        using var game = Enter(stage);
        // Notices come as null and are dropped by OfType, which leaves the lessons that need room
        // on the board.
        foreach (var piece in new Pupil(game).Lessons().OfType<Block>())
        {
            var bubble = Scenes.Find("TutorialBubble")!;
            // Children may stick out of the bubble's own rectangle, so their bounds count as well.
            var parts = bubble.Children.Where(part => part.HasRect).Select(part => part.Rect.WorldBounds)
                .Append(bubble.Rect.WorldBounds).ToList();
            // The player needs to see the marked pieces and also the cell into which the finger
            // leads.
            var needed = Board.AllBlocks.Where(block => block.TutorialRecommendType != TutorialRecommendType.None)
                .Select(block => block.Coord).Append(piece.Coord.Step(piece.TutorialMoveDirection)).ToHashSet();
            var covered = Cells().Where(cell => parts.Exists(part => part.Overlaps(cell.Area))).ToList();
            Assert.True(covered.TrueForAll(cell => !needed.Contains(cell.Coord)), $"\"{Pupil.Line}\" covers a cell of the lesson");
            Assert.True(parts.TrueForAll(part => part.Min.Y >= 0 && part.Max.Y <= Screen.Height), $"\"{Pupil.Line}\" leaves the screen");

            var words = bubble.GetAllInChildren<Label>().Single(label => label.Text == Pupil.Line);
            var body = Kit.Body().Style.Size;
            // A scaled bubble would make the font size measured below differ from the size on the
            // screen.
            Assert.Equal(Vector2.One, bubble.WorldScale);
            Assert.True(new TextLayout(words.Text, words.Style, words.Rect.Size).FontSize >= body,
                $"\"{Pupil.Line}\" is written smaller than the game's body text");
        }

        IEnumerable<(Point Coord, Bounds Area)> Cells()
        {
            // The distance between two neighbouring cells gives the cell size. Taking 2 off leaves
            // a margin of 1 on each side, so a bubble that only grazes a cell does not cover it.
            var size = game.ScreenPointOfCell(new Point(1, 0)).X - game.ScreenPointOfCell(new Point(0, 0)).X;
            for (var y = Board.BoardRectMin.y; y <= Board.BoardRectMax.y; y++)
                for (var x = Board.BoardRectMin.x; x <= Board.BoardRectMax.x; x++)
                    if (Board.ValidateCellCoordinate(new Point(x, y)))
                        yield return (new Point(x, y), Bounds.Around(game.ScreenPointOfCell(new Point(x, y)), new Vector2(size - 2)));
        }
    }

    /// <summary>The notice that tells of a floor lifts every tile of it over the dim, and only those, until it ends.</summary>
    [Theory]
    [InlineData(36, BlockType.TileIce)]
    [InlineData(61, BlockType.TileConveyorBelt)]
    public void A_notice_about_a_floor_lifts_its_tiles_over_the_dim(int stage, BlockType floor)
    {
        using var game = Enter(stage);
        List<Point> cells = [];
        Board.GetAllCellCoords(cells);
        var tiles = cells.Select(Board.GetTileController).OfType<Tile>().ToList();
        // A tile's sparkles are drawn high up all the time.
        string Lifted() => string.Join(' ', tiles.Where(tile => tile.Object.GetAllInChildren<Renderer>().Any(
            part => part is not Particles && part.SortingOrder > 1000)).Select(tile => tile.Coord));

        Assert.Equal("", Lifted());
        // ToList runs the whole tutorial and notes the lifted tiles at each lesson. The first
        // entry is the floor's notice, and by the last check the tutorial is over.
        var shown = new Pupil(game).Lessons().Select(_ => Lifted()).ToList()[0];
        // Without this, a stage lacking the floor would pass with two empty strings.
        Assert.NotEmpty(shown);
        Assert.Equal(string.Join(' ', tiles.Where(tile => tile.TileType == floor).Select(tile => tile.Coord)), shown);
        game.Run(2);
        Assert.Equal("", Lifted());
    }

    [Fact]
    public void The_options_and_the_hammers_look_pressable_only_once_the_tutorial_is_over()
    {
        using var game = Enter(7);
        var buttons = (string[])["Options", nameof(InGameItemType.Play_Hammer1)];
        // The buttons are checked only once the notice has its text, so the tutorial is surely
        // running.
        game.RunUntil(() => Pupil.Line != null);
        Assert.All(buttons, name => Assert.False(Pressable(name)));
        // Counting is what plays the lessons through; the number itself is not needed.
        _ = new Pupil(game).Lessons().Count();
        game.RunUntil(() => !Board.IsTutorialProcess);
        game.Step();
        Assert.All(buttons, name => Assert.True(Pressable(name)));

        static bool Pressable(string name) =>
            Scenes.Find(name)!.GetAllInChildren<Sunvarrow.Engine.Widgets.Button>().All(button => button.Interactable);
    }

    [Fact]
    public void Boosters_do_not_blow_up_the_pieces_of_a_later_lesson()
    {
        var boosters = Enum.GetValues<InGameItemType>().Where(item => item.ToString().StartsWith("Booster")).ToArray();
        // Ten seeds, more than elsewhere, because one lucky board would not show that the boosters
        // spare the lesson's pieces.
        for (var seed = 0; seed < 5 * Seeds; seed++)
        {
            using var game = GameSession.Ready(seed, StageLauncher.StockUp);
            game.EnterStage(2, boosters);
            Assert.Equal(5, new Pupil(game).Lessons().Count());
        }
    }

    [Fact]
    public void A_lesson_takes_no_move_but_the_one_it_shows()
    {
        using var game = Enter(2);
        // Reaching the second lesson carries out the first, which is the one move counted below.
        var rocket = new Pupil(game).Lessons().ElementAt(1)!;
        var cell = rocket.Coord;
        // Three moves must be refused: the rocket in a wrong direction, the rocket onto its own
        // cell, and a swap elsewhere on the board.
        game.Play(new Move(cell, cell.Step(DirectionType.Right)));
        game.Play(new Move(cell, cell));
        game.Play(new Move(new Point(7, 4), new Point(8, 4)));
        game.Run(1);
        Assert.Equal(1, Board.MoveIndex);
        // The same object must still be there; another rocket in its cell would mean that the
        // first one went off.
        Assert.Same(rocket, Board.GetBlockController(cell));
    }

    /// <summary>Between them, the two stages' move lessons point every way.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_drag_the_lesson_refuses_starts_no_swap_and_leaves_every_piece_in_its_cell(int stage)
    {
        using var game = Enter(stage);
        var swaps = 0;
        EventManager.Instance.AddListener<EvntInGameBlockSwap>(_ => swaps++);
        // Not turned into a list, so that the drags below happen while each lesson is still
        // waiting for its move.
        var lessons = new Pupil(game).Lessons().OfType<Block>();
        foreach (var swap in lessons.Where(piece => piece.TutorialRecommendType == TutorialRecommendType.Swap))
        {
            var moves = Board.MoveIndex;
            var basic = Board.AllBlocks.FirstOrDefault(block => block.TutorialRecommendType == TutorialRecommendType.Basic);
            var wrong = Enum.GetValues<DirectionType>().Where(way => way != DirectionType.None
                && way != swap.TutorialMoveDirection).Select(way => (swap.Coord, way));
            // The pupil's own move for the lesson before has raised the count, so it starts from
            // zero again.
            swaps = 0;
            // Where a piece is marked Basic, it is dragged upwards as well.
            foreach (var (cell, way) in basic == null ? wrong : wrong.Append((basic.Coord, DirectionType.Top)))
            {
                game.Drag(game.ScreenPointOfCell(cell), game.ScreenPointOfCell(cell.Step(way)));
                game.Run(0.6f);
            }
            Assert.Equal((0, moves), (swaps, Board.MoveIndex));
            // Positions are compared too, as a piece could be left off its cell without any swap
            // having been counted.
            Assert.All(Board.AllBlocks, block => Assert.Equal(Board.CalculateCellPostion(block.Coord), block.Object.Position));
        }
    }

    /// <summary>A finger resting on a piece the lesson does not point at starts no drag, and so holds up no other finger's.</summary>
    [Fact]
    public void A_finger_resting_on_a_piece_outside_the_lesson_leaves_the_lesson_to_another_finger()
    {
        using var game = Enter(1);
        var piece = new Pupil(game).Lessons().First()!;
        var idle = Board.AllBlocks.First(block => block.TutorialRecommendType == TutorialRecommendType.None && block.CanMove());
        // Finger 1 is never lifted, so it is still down while finger 2 makes the lesson's move.
        Input.Press(game.ScreenPointOfCell(idle.Coord), finger: 1);
        game.Step();
        var to = game.ScreenPointOfCell(piece.Coord.Step(piece.TutorialMoveDirection));
        Input.Press(game.ScreenPointOfCell(piece.Coord), finger: 2);
        game.Step();
        Input.Move(to, finger: 2);
        Input.Release(to, finger: 2);
        game.Run(1);
        Assert.Equal(1, Board.MoveIndex);
    }

    [Fact]
    public void An_early_tap_ends_a_notice_only_once_there_was_time_to_read_it()
    {
        using var game = Enter(7);
        game.RunUntil(() => Pupil.Line != null);
        game.Tap(Screen.Center);
        // The tap is remembered, not lost: the line is still there after half a second, gone after
        // 1.1, and the tutorial is over by 1.5.
        game.Run(0.5f);
        Assert.NotNull(Pupil.Line);
        game.Run(0.6f);
        Assert.Equal((null, true), (Pupil.Line, Board.IsTutorialProcess));
        game.Run(0.4f);
        Assert.False(Board.IsTutorialProcess);
    }

    [Fact]
    public void The_end_of_the_stage_ends_the_tutorial_for_good()
    {
        using var game = Enter(2);
        game.RunUntil(() => Pupil.Line != null);
        EventManager.Instance.TriggerEvent(EventManager.Instance.GetEvent<EvntInGameResult>());
        // Four seconds without a lesson, a line or a finger show that nothing starts up again
        // after the result.
        Assert.False(game.TryRunUntil(() => Board.IsTutorialProcess || Pupil.Line != null || Scenes.Find("Finger") != null, 4));
    }

    [Fact]
    public void A_stage_teaches_its_lessons_again_on_every_try()
    {
        using var game = Enter(4);
        game.RunUntil(() => Pupil.Line != null);
        // The first try is left in the middle of a lesson, and the second must still give all five
        // from the start.
        game.EnterStage(4);
        Assert.Equal(5, new Pupil(game).Lessons().Count());
    }

    static GameSession Enter(int stage, int seed = 0)
    {
        var game = GameSession.Ready(seed, save => save.LastClearedStageId = stage - 1);
        game.EnterStage(stage);
        return game;
    }
}
