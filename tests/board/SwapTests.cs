using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Data;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

public class SwapTests
{
    /// <summary>
    /// One that does nothing, into an empty cell too, slides over and back in 0.2 s each way, its cells busy for as long.
    /// </summary>
    [Theory]
    [InlineData("##b / rrg", 0.4f)]
    [InlineData("##M / rrD", 0.4f)]
    [InlineData("refill off / pieces flow / ##b ..^ / rr_ ...", 0.4f)]
    [InlineData("pieces walls / ##r .._ / rrg ...", 0)]
    [InlineData("pieces covers / ##r ... / rrg ..c", 0)]
    [InlineData("pieces covers / ##r ..c / rrg ...", 0)]
    public void A_swap_that_does_nothing_or_is_barred_costs_no_move(string board, float busy)
    {
        using var stage = TestStage.From(board);
        var before = stage.Pieces;
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(2, 0)));
        stage.Game.Step();
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)));
        var frames = 0;
        for (stage.Game.Step(); stage.Board.IsExistBlockSwap() && frames < Clock.FramesPerSecond; stage.Game.Step())
            frames++;
        Assert.Equal((before, 0, (int)MathF.Round(busy * Clock.FramesPerSecond)), (stage.Pieces, stage.Board.MoveIndex, frames));
    }

    /// <summary>
    /// The empty cell that rides the turning belt takes no piece from beside it. The belt's first cell, whose piece and
    /// floor have jumped back from its end, is still while the rest slides, and swaps.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_swap_onto_a_belt_while_it_turns_is_refused(int x, bool swaps)
    {
        using var stage = TestStage.From("refill off / pieces floor / _gb| >>>. / ryo# ....");
        stage.DoubleTap(3, 0);
        stage.Game.RunUntil(() => stage.Board.IsFillStateConveyorBelt(stage.At(1, 0)));
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(x, 1)));
        stage.Game.Step();
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(x, 0)));
        stage.Game.Step();
        Assert.True(stage.Board.IsFillStateConveyorBelt(stage.At(1, 0)));
        Assert.Equal(swaps, stage.Board.IsExistBlockSwap());
    }

    [Fact]
    public void A_drag_waits_over_a_diagonal_cell_and_swaps_when_it_reaches_a_neighbour()
    {
        using var stage = TestStage.From("#br / rrg");
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(2, 0)));
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(1, 1)));
        stage.Game.Step(3);
        Assert.False(stage.Board.IsExistBlockSwap());

        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)));
        stage.Game.Step();
        Assert.True(stage.Board.IsExistBlockSwap());
    }

    /// <summary>Once its swap has gone back, the drag is over: the button still held there starts no other.</summary>
    [Fact]
    public void A_held_drag_resting_on_a_busy_neighbour_swaps_as_soon_as_it_is_free_and_only_once()
    {
        using var stage = TestStage.From("##b / rrg");
        stage.Drag((2, 0), (2, 1));
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(1, 1)));
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)));
        stage.Game.Step(3);
        Assert.False(stage.Board.IsBlockSwapSourceCoord(stage.At(1, 1)));

        stage.Game.RunUntil(() => stage.Board.IsBlockSwapSourceCoord(stage.At(1, 1)), 1);
        stage.Game.RunUntil(() => !stage.Board.IsExistBlockSwap(), 1);
        stage.Game.Step(3);
        Assert.False(stage.Board.IsExistBlockSwap());
    }

    /// <summary>Measured from the press, 5 pixels short of the neighbour, in whole pixels so that the sum is exact.</summary>
    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void A_drag_into_a_neighbour_swaps_once_it_has_gone_forty_pixels(int pixels, bool swaps)
    {
        using var stage = TestStage.From("#br / rrg");
        var (from, to) = (stage.Game.ScreenPointOfCell(stage.At(1, 0)), stage.Game.ScreenPointOfCell(stage.At(2, 0)));
        var press = new Vector2(MathF.Floor((from.X + to.X) / 2) - 5, MathF.Floor(from.Y));
        Input.Press(press);
        stage.Game.Step();
        Input.Move(press + new Vector2(pixels, 0));
        stage.Game.Step(3);
        Assert.Equal(swaps, stage.Board.IsBlockSwapSourceCoord(stage.At(1, 0)));
    }

    /// <summary>
    /// The later of two presses in one frame takes the drag; a finger's drag swaps in the frame it moves, though it is
    /// lifted in the next.
    /// </summary>
    [Fact]
    public void Of_two_fingers_pressed_in_one_frame_the_later_drags()
    {
        using var stage = TestStage.From("#br / rrg");
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(1, 0)), finger: 1);
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(2, 0)), finger: 2);
        stage.Game.Step();
        foreach (var (finger, x) in (ReadOnlySpan<(int, int)>)[(1, 1), (2, 2)])
        {
            Input.Move(stage.Game.ScreenPointOfCell(stage.At(x, 1)), finger);
            Input.Release(stage.Game.ScreenPointOfCell(stage.At(x, 1)), finger);
        }
        stage.Game.Step(2);
        Assert.Equal((false, true),
            (stage.Board.IsBlockSwapSourceCoord(stage.At(1, 0)), stage.Board.IsBlockSwapSourceCoord(stage.At(2, 0))));
    }

    /// <summary>The first press puts the hammer away off the board, is refused by an empty cell, or strikes a piece.</summary>
    [Theory]
    [InlineData(-2, 0, false, 3)]
    [InlineData(0, 0, true, 3)]
    [InlineData(1, 0, false, 2)]
    public void A_press_that_goes_to_a_hammer_is_the_last_the_board_reads_in_its_frame(int x, int y, bool aimed, int left)
    {
        using var stage = TestStage.From("refill off / _br / rrg");
        stage.Game.Aim(InGameItemType.Play_Hammer1);
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(x, y)), finger: 1);
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(2, 0)), finger: 2);
        stage.Game.Step();
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)), finger: 2);
        stage.Game.Step(3);

        Assert.Equal(aimed, stage.Board.ActiveItemState == ActiveItemState.Casting);
        Assert.False(stage.Board.IsExistBlockSwap());
        Assert.Equal(left, stage.Game.Core.Record.InGameItems![InGameItemType.Play_Hammer1]);
    }

    [Fact]
    public void A_cancelled_touch_ends_the_drag()
    {
        using var stage = TestStage.From("#br / rrg");
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(1, 0)));
        stage.Game.Step();
        Input.CancelTouches();
        stage.Game.Step();

        stage.Swap((2, 0), (2, 1));
        Assert.Equal(1, stage.Board.MoveIndex);
    }

    /// <summary>
    /// Its partner goes back and leaves the empty cell to refill. A piece turned into a rocket in mid-swap leaves no room
    /// to go back to, so both stay where the swap took them, and are drawn there.
    /// </summary>
    [Theory]
    [InlineData(false, "yg")]
    [InlineData(true, "g-")]
    public void A_piece_blown_up_in_mid_swap_leaves_its_cell_to_refill_and_one_changed_stays(bool changed, string after)
    {
        using var stage = TestStage.From("colours y / rg");
        stage.Drag((0, 0), (1, 0));
        if (changed)
            stage.Board.RequestChangeBlock(stage.At(1, 0), BlockTile.RocketHorizontal);
        else
            stage.Board.AddCellOccupation(stage.At(1, 0), 0, CellOccupationFlag.Explosion);
        stage.RunUntilStable();
        Assert.Equal(after, stage.Pieces);
        foreach (var x in (int[])[0, 1])
            Assert.Equal(stage.Board.CalculateCellPostion(stage.At(x, 0)), stage.PieceAt(x, 0)!.Object.Position);
    }

    [Fact]
    public void A_match_made_with_a_newborn_mirror_ball_is_a_plain_match()
    {
        using var stage = TestStage.From("refill off / ##r / rrg");
        stage.Board.RequestChangeBlock(stage.At(2, 1), BlockTile.MirrorBall);
        stage.Swap((2, 0), (2, 1));
        Assert.Equal("##M / ___", stage.Pieces);
    }

    /// <summary>
    /// The piercing hammer stays aimed over a box with nothing under it, an empty cell and a document maker, which it
    /// passes over. A finger resting off the board since before any hammer was picked up puts none away, and a press
    /// off the board does not stop a hammer that is coming down.
    /// </summary>
    [Fact]
    public void A_hammer_is_spent_when_it_strikes_and_not_when_it_is_put_away()
    {
        using var stage = TestStage.From("refill off / rg1-_K");
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(0, 2)), finger: 1);
        stage.Game.Step();
        stage.Strike(InGameItemType.Play_Hammer1, 0, 3);
        Assert.False(stage.Board.IsActiveItemActivated());

        foreach (var x in (int[])[2, 4, 5])
        {
            stage.Strike(InGameItemType.Play_Hammer3, x, 0);
            Assert.Equal(ActiveItemState.Casting, stage.Board.ActiveItemState);
        }

        stage.Strike(InGameItemType.Play_Hammer1, 1, 0);
        stage.Game.TapCell(stage.At(0, 3));
        Assert.True(stage.Board.IsActiveItemActivated());
        stage.RunUntilStable();
        var stock = stage.Game.Core.Record.InGameItems!;
        Assert.Equal(("r__-_K", 0), (stage.Pieces, stage.Board.MoveIndex));
        Assert.Equal((2, 3), (stock[InGameItemType.Play_Hammer1], stock[InGameItemType.Play_Hammer3]));
    }

    /// <summary>Nor is one the player has none of: the hammer taken out for it goes back to its pool unused.</summary>
    [Theory]
    [InlineData("none", 3)]
    [InlineData(null, 0)]
    public void A_hammer_that_cannot_appear_is_not_spent(string? prefab, int stock)
    {
        using var stage = TestStage.From("rg-");
        var hammers = stage.Game.Core.Record.InGameItems!;
        hammers[InGameItemType.Play_Hammer1] = stock;
        if (prefab != null)
            DataManager.Instance.GetInGameItemData(InGameItemType.Play_Hammer1)!.prefab_id = prefab;
        stage.Strike(InGameItemType.Play_Hammer1, 0, 0);
        Assert.Equal((stock, "rg-"), (hammers[InGameItemType.Play_Hammer1], stage.Pieces));
        Assert.DoesNotContain(ObjectPoolManager.Instance.Object.GetAllInChildren<ActiveItemHammer>(), hammer => hammer.Occupied);
    }
}
