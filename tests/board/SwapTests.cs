using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Data;

namespace Sunvarrow.Tests.Board;

public class SwapTests
{
    [Theory]
    [InlineData("##b / rrg")]
    [InlineData("##M / rrD")]
    [InlineData("pieces walls / ##r .._ / rrg ...")]
    [InlineData("pieces covers / ##r ... / rrg ..c")]
    [InlineData("pieces covers / ##r ..c / rrg ...")]
    public void A_swap_that_does_nothing_or_is_barred_costs_no_move(string board)
    {
        using var stage = TestStage.From(board);
        var before = stage.Pieces;
        stage.Swap((2, 0), (2, 1));
        Assert.Equal((before, 0), (stage.Pieces, stage.Board.MoveIndex));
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

    [Fact]
    public void A_held_drag_resting_on_a_busy_neighbour_swaps_as_soon_as_it_is_free()
    {
        using var stage = TestStage.From("##b / rrg");
        stage.Drag((2, 0), (2, 1));
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(1, 1)));
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)));
        stage.Game.Step(3);
        Assert.False(stage.Board.IsBlockSwapSourceCoord(stage.At(1, 1)));

        stage.Game.RunUntil(() => stage.Board.IsBlockSwapSourceCoord(stage.At(1, 1)), 1);
    }

    [Fact]
    public void A_press_that_puts_a_hammer_away_is_the_last_the_board_reads_in_its_frame()
    {
        using var stage = TestStage.From("#br / rrg");
        stage.Game.Aim(InGameItemType.Play_Hammer1);
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(-2, 0)), finger: 1);
        Input.Press(stage.Game.ScreenPointOfCell(stage.At(2, 0)), finger: 2);
        stage.Game.Step();
        Input.Move(stage.Game.ScreenPointOfCell(stage.At(2, 1)), finger: 2);
        stage.Game.Step(3);

        Assert.False(stage.Board.IsActiveItemActivated());
        Assert.False(stage.Board.IsExistBlockSwap());
        Assert.Equal(3, stage.Game.Core.Record.InGameItems![InGameItemType.Play_Hammer1]);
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

    [Fact]
    public void A_piece_blown_up_in_mid_swap_leaves_an_empty_cell_that_refills()
    {
        using var stage = TestStage.From("colours y / rg");
        stage.Drag((0, 0), (1, 0));
        stage.Board.AddCellOccupation(stage.At(1, 0), 0, CellOccupationFlag.Explosion);
        stage.RunUntilStable();
        Assert.Equal("yg", stage.Pieces);
    }

    [Fact]
    public void A_match_made_with_a_newborn_mirror_ball_is_a_plain_match()
    {
        using var stage = TestStage.From("refill off / ##r / rrg");
        stage.Board.RequestChangeBlock(stage.At(2, 1), BlockTile.MirrorBall);
        stage.Swap((2, 0), (2, 1));
        Assert.Equal("##M / ___", stage.Pieces);
    }

    [Fact]
    public void A_hammer_is_spent_when_it_strikes_and_not_when_it_is_put_away()
    {
        using var stage = TestStage.From("refill off / rg1-");
        stage.Strike(InGameItemType.Play_Hammer1, 0, 3);
        Assert.False(stage.Board.IsActiveItemActivated());

        stage.Strike(InGameItemType.Play_Hammer3, 2, 0);
        Assert.Equal(ActiveItemState.Casting, stage.Board.ActiveItemState);

        stage.Strike(InGameItemType.Play_Hammer1, 1, 0);
        stage.RunUntilStable();
        var stock = stage.Game.Core.Record.InGameItems!;
        Assert.Equal(("r__-", 0), (stage.Pieces, stage.Board.MoveIndex));
        Assert.Equal((2, 3), (stock[InGameItemType.Play_Hammer1], stock[InGameItemType.Play_Hammer3]));
    }

    [Fact]
    public void A_hammer_that_cannot_appear_is_not_spent()
    {
        using var stage = TestStage.From("rg-");
        DataManager.Instance.GetInGameItemData(InGameItemType.Play_Hammer1)!.prefab_id = "none";
        stage.Strike(InGameItemType.Play_Hammer1, 0, 0);
        Assert.Equal(3, stage.Game.Core.Record.InGameItems![InGameItemType.Play_Hammer1]);
    }
}
