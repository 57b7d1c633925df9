using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

public class GravityTests
{
    [Theory]
    [InlineData("r / _ / _", "_ / _ / r")]
    [InlineData("#r# / _g_", "#_# / rg_")]
    [InlineData("rb / g_", "r_ / gb")]
    [InlineData("r / # / _", "r / # / _")]
    [InlineData("pieces covers / r c / _ .", "r / _")]
    [InlineData("pieces walls / r# _. / __ ..", "_# / _r")]
    [InlineData("pieces walls / r# J. / __ ..", "r# / __")]
    [InlineData("pieces walls / _r _. / _g ..", "__ / rg")]
    // A slide gives way only to pieces on its target and the nine cells up the stream from it; the piece at the top left
    // is one cell further.
    [InlineData("pieces flow / r__# .>.. / b#_# .... / ##_# .... / ##_# .... / ##_# .... / ##_# .... / ##_# .... "
        + "/ ##_g .... / ##_b ....", "r__# / b#_# / ##_# / ##_# / ##_# / ##_# / ##_# / ##__ / ##gb")]
    [InlineData("pieces flow / _ ^ / r ^", "r / _")]
    [InlineData("pieces flow / r#_ v#^ / ___ >>^", "_#r / ___")]
    [InlineData("pieces flow / __r <<<", "r__")]
    public void Pieces_follow_the_flow_and_slide_round_what_blocks_it(string board, string settled)
    {
        using var stage = TestStage.From("refill off / " + board);
        stage.RunUntilStable();
        Assert.Equal(settled, stage.Pieces);
    }

    [Fact]
    public void Holes_fill_every_stream_also_below_a_gap_but_not_below_a_box()
    {
        using var stage = TestStage.From("colours y / _#1 / ##_ / _#_");
        stage.RunUntilStable();
        Assert.Equal("y#_ / ##_ / y#_", stage.Pieces);
    }

    /// <summary>
    /// One walker comes back for each that left, however many the goal still asks for, and none while the board holds
    /// as many as the goal asks for.
    /// </summary>
    [Theory]
    [InlineData("goals walker 2 / pieces exits / W#|#| ..... / |#### E....", 1, 0, true)]
    [InlineData("goals walker 3 / pieces exits / W#|#| ..... / |#### E....", 2, 0, true)]
    [InlineData("goals walker 2 / pieces exits / W#|#|W ...... / |##### E.....", 1, 1, false)]
    public void A_walker_that_leaves_is_replaced_only_after_another_move_and_while_the_goal_needs_one(string board,
        int needed, int staying, bool replaced)
    {
        using var stage = TestStage.From(board);
        int Walkers() => stage.Board.CalculateBlockCount(BlockType.SpecialOffWork);
        stage.DoubleTap(0, 1);

        // The exit stays closed for a moment after the walker has gone.
        stage.Game.RunUntil(() => Walkers() == staying, 3);
        stage.Game.Run(0.8f);
        Assert.Null(stage.PieceAt(0, 1));
        stage.RunUntilStable();
        Assert.Equal((needed, staying), (stage.Board.GetObjectiveCount(GameObjectiveType.OffWork), Walkers()));

        stage.DoubleTap(2, 0);
        stage.RunUntilStable();
        stage.DoubleTap(4, 0);
        stage.RunUntilStable();
        Assert.Equal(staying + (replaced ? 1 : 0), Walkers());
        Assert.Equal(replaced, stage.PieceAt(2, 0)!.BlockType == BlockType.SpecialOffWork);
    }

    [Fact]
    public void A_belt_turns_once_the_board_settles_after_a_move_and_carries_covers_along()
    {
        using var stage = TestStage.From("refill off / pieces floor covers / rgb#||| >>>.... c.c....");
        var floors = stage.InUse<ConveyorBeltFloor>();
        var ahead = floors.Select(floor => stage.At((floor.Coord.x - stage.At(0, 0).x + 1) % 3, 0)).ToList();
        var (first, cover) = (floors.Single(floor => floor.Coord == stage.At(0, 0)), stage.CoverAt(0, 0)!);
        var last = floors.Single(floor => floor.Coord == stage.At(2, 0));
        var (start, end) = (first.Object.Position, last.Object.Position);
        var next = stage.Board.CalculateCellPostion(stage.At(1, 0));
        stage.Game.Run(0.5f);
        stage.DoubleTap(4, 0);

        // It waits until the board has rested after the move, however long it rested before: the rocket is still going off.
        stage.Game.Step(10);
        Assert.Equal(start, first.Object.Position);

        // What lies on the belt rides with its surface, frame by frame: it slides to the next cell, but from the end it
        // jumps back to the start.
        var slid = false;
        for (int frame = 0; frame < 120; frame++)
        {
            stage.Game.Step(1);
            Assert.Equal(cover.Object.Position, first.Object.Position);
            slid |= first.Object.Position.X > start.X && first.Object.Position.X < next.X;
            Assert.Contains(last.Object.Position, (Vector2[])[start, end]);
        }
        Assert.True(slid);
        stage.RunUntilStable();
        Assert.Equal("brg#_||", stage.Pieces);
        Assert.Null(stage.CoverAt(2, 0));

        // One slid to the next cell, the other jumped back to the belt's start: both are drawn where they now lie.
        foreach (var x in (int[])[0, 1])
            Assert.Equal(stage.Board.CalculateCellPostion(stage.At(x, 0)), stage.CoverAt(x, 0)!.Object.Position);

        // So does the belt's surface, a cell of it for each cell of the belt.
        Assert.Equal(3, floors.Count);
        Assert.Equal(ahead, floors.Select(floor => floor.Coord));
        Assert.Equal(ahead.Select(stage.Board.CalculateCellPostion), floors.Select(floor => floor.Object.Position));

        // Two moves made before the belt has taken its step ask for that one step only.
        stage.DoubleTap(5, 0);
        stage.DoubleTap(6, 0);
        stage.RunUntilStable();
        Assert.Equal("gbr#___", stage.Pieces);
    }

    [Fact]
    public void A_belt_that_turns_carries_from_its_end_back_round_the_corner_to_its_start()
    {
        using var stage = TestStage.From("refill off / pieces floor / rg# >v. / #b| .v.");
        stage.DoubleTap(2, 1);
        stage.RunUntilStable();
        Assert.Equal("b_# / #rg", stage.Pieces);
    }

    [Fact]
    public void A_yoyo_runs_a_step_for_each_hit_round_corners_to_its_goal()
    {
        using var stage = TestStage.From("refill off / goals yoyo / pieces track flow / .r >v ^^ / #. .. ^^");
        stage.Board.AddCellOccupation(stage.At(0, 0), 0, CellOccupationFlag.Explosion);
        stage.RunUntilStable();
        Assert.Equal("rY / #G", stage.Pieces);

        stage.Board.AddCellOccupation(stage.At(1, 0), 0, CellOccupationFlag.Explosion);
        stage.RunUntilState(InGameStateType.Result);
        Assert.Equal(0, stage.Board.GetObjectiveCount(GameObjectiveType.Yoyo));
    }

    /// <summary>
    /// A step takes the yoyo about 0.15 s; waiting for the board to settle between them would take 0.35 s more. On its last
    /// step into the goal, the cell it comes from stays closed a moment.
    /// </summary>
    [Fact]
    public void A_yoyo_walks_the_steps_it_stored_one_after_another_without_a_stop()
    {
        using var stage = TestStage.From("refill off / pieces track / ###r# ..... / .rgb. >>>>.");
        List<string> track = [];
        stage.Game.Advance = world =>
        {
            world.Step();
            var left = string.Join(" ", stage.InUse<YoyoLine>().Select(line => line.Coord - stage.At(0, 0)));
            if (track.LastOrDefault() != left)
                track.Add(left);
        };
        for (var hit = 0; hit < 3; hit++)
        {
            stage.Board.AddCellOccupation(stage.At(0, 1), 0, CellOccupationFlag.Explosion);
            stage.Game.Step(2);
        }
        stage.Game.RunUntil(() => stage.PieceAt(0, 1)!.BlockType != BlockType.Yoyo, 3);
        stage.Game.Run(0.6f);
        Assert.Equal("###r# / rgbYG", stage.Pieces);

        // The track is wound up a cell at a time, as the yoyo reaches each.
        Assert.Equal(["(1, 1) (2, 1) (3, 1)", "(2, 1) (3, 1)", "(3, 1)", ""], track);

        stage.Board.AddCellOccupation(stage.At(3, 1), 0, CellOccupationFlag.Explosion);
        stage.Game.RunUntil(() => stage.Board.CalculateBlockCount(BlockType.Yoyo) == 0, 3);
        stage.Game.Run(0.4f);
        Assert.Equal("###r# / rgb__", stage.Pieces);
        stage.RunUntilStable();
        Assert.Equal("###_# / rgbr_", stage.Pieces);
    }

    /// <summary>
    /// A wave hides the signs and shows them again from the hole down the flow, a tenth of a second a cell, each turned the
    /// way its pieces leave. The next wave comes once the board has been calm for 3 s after the last sign showed; one
    /// sent while a wave is under way starts it again from the hole.
    /// </summary>
    [Fact]
    public void Wind_signs_run_down_the_flow_from_its_hole_after_each_calm_spell()
    {
        using var stage = TestStage.From("refill off / pieces flow holes / rrgr >>>v +... / ###b ...v ....");
        (int X, int Y)[] path = [(0, 0), (1, 0), (2, 0), (3, 0), (3, 1)];
        var signs = path.Select(cell => stage.Board.GetCellController(stage.At(cell.X, cell.Y))!.Object.Find("Art/Wind")!)
            .ToList();
        List<(int Frame, string Shown)> changes = [];
        var frame = 0;
        stage.Game.Advance = world =>
        {
            world.Step();
            var shown = string.Concat(signs.Select(sign => sign.ActiveInHierarchy ? 'x' : '.'));
            if (changes.Count == 0 || changes[^1].Shown != shown)
                changes.Add((frame, shown));
            frame++;
        };
        stage.Game.Run(4);
        stage.Game.RunUntil(() => changes[^1].Shown == "xx...", 4);
        EventManager.Instance.QueueEvent(EventManager.Instance.GetEvent<EvntInGameWindSign>());
        stage.Game.Run(1);

        var starts = changes.Index().Where(change => change.Item.Shown == ".....").Select(change => change.Index).ToList();
        Assert.Equal(3, starts.Count);
        string[] wave = [".....", "x....", "xx...", "xxx..", "xxxx.", "xxxxx"];
        foreach (var start in (int[])[starts[0], starts[2]])
            Assert.Equal(wave, changes.Skip(start).Take(wave.Length).Select(change => change.Shown));
        for (int cell = 1; cell < path.Length; cell++)
            Assert.InRange(changes[starts[0] + 1 + cell].Frame - changes[starts[0]].Frame, cell * 6 - 1, cell * 6);

        // Calm counts from the end of the wave, in steps of a little more than a tenth of a second, the first of which
        // began before the last sign showed: the next wave comes just before 3 s have passed.
        float calm = (changes[starts[1]].Frame - changes[starts[0] + path.Length].Frame) / (float)Clock.FramesPerSecond;
        Assert.InRange(calm, 2.95f, 3f);
        Assert.Equal([90f, 90f, 90f, 0f, 0f], signs.Select(sign => sign.Rotation));
    }

    [Theory]
    [InlineData("pieces flow / rg <<", true)]
    [InlineData("rg / by", false)]
    public void Wind_signs_blow_on_a_board_whose_flow_is_not_straight_down(string board, bool windy)
    {
        using var stage = TestStage.From("refill off / " + board);
        var waves = 0;
        EventManager.Instance.AddListener<EvntInGameWindSign>(_ => waves++);
        stage.Game.Run(4);
        Assert.Equal(windy, waves > 0);
    }

    [Fact]
    public void A_flow_that_runs_in_a_circle_still_loads()
    {
        using var stage = TestStage.From("pieces flow holes / rg >v +. / by ^< ..");
        Assert.Equal("rg / by", stage.Pieces);
    }
}
