using Sunvarrow.Foundation;
using Sunvarrow.Board;

namespace Sunvarrow.Tests.Board;

public class StageDrawingTests
{
    [Theory]
    [InlineData("rg / r?", "drawing:1: '?'")]
    [InlineData("rg\ngoals cats 3", "drawing:2: there is no goal \"cats\"")]
    [InlineData("rg / r", "2 rows of 2")]
    [InlineData("............", "within columns")]
    [InlineData("pieces figures / ... aaa", "column 1, row 1")]
    [InlineData("pieces track / .. >>", "leaves the board")]
    public void A_faulty_drawing_says_where(string text, string message) =>
        Assert.Contains(message, Assert.Throws<AssetException>(() => StageDrawing.Parse(text).ToMapJson()).Message);

    [Theory]
    [InlineData("pieces floor / rg >v / by .v / -o ><", "two belts lead")]
    [InlineData("goals box 2 / 1-", "Box asks for 2")]
    [InlineData("goals grass 1 / r-", "Grass asks for 1")]
    [InlineData("goals red 1 / pieces flow / rg >v / b- ^<", "runs in a circle")]
    [InlineData("goals red 1 / pieces holes / r- .x", "no hole feeds")]
    [InlineData("goals walker 1 / pieces exits / W- .. / rg .E", "no way to an exit")]
    [InlineData("goals figure / pieces figures floor / rg aa g. / b- aa ..", "not wholly under ice")]
    public void An_unsound_map_is_caught_by_the_check(string text, string fault)
    {
        using var stage = TestStage.From(text);
        Assert.Contains(StageMapsRule.FaultsOf(stage.Board), found => found.Contains(fault));
    }

    [Fact]
    public void Figures_lie_under_the_cells_they_were_drawn_on()
    {
        using var stage = TestStage.From("goals figure / pieces figures / ..... aaabb / ..... aaabb / ..... ...bb");
        var covered = stage.Board.AllIceObjects.Select(figure => string.Concat(
            from y in Enumerable.Range(0, 3)
            from x in Enumerable.Range(0, 5)
            select figure.IsInsideCoord(stage.At(x, y)) ? 'x' : '.'));
        Assert.Equal(["...xx...xx...xx", "xxx..xxx......."], covered.Order(StringComparer.Ordinal));
        Assert.Equal(2, stage.Board.GetObjectiveCount(GameObjectiveType.IceObject));
    }

    [Theory]
    [InlineData(0x00000000, WallTileset.FlowLeft, DirectionType.Left, DirectionType.None)]
    [InlineData(0x20000000, WallTileset.FlowLeft, DirectionType.Bottom, DirectionType.None)]
    [InlineData(0x40000000, WallTileset.FlowLeftToTop, DirectionType.Bottom, DirectionType.Left)]
    [InlineData(0xA0000000, WallTileset.FlowRightToTop, DirectionType.Right, DirectionType.Bottom)]
    [InlineData(0xE0000000, WallTileset.FlowRight, DirectionType.Bottom, DirectionType.None)]
    public void The_editors_flip_bits_turn_the_flow(long bits, int tile, DirectionType leaves, DirectionType enters) =>
        Assert.Equal((leaves, enters), TileFlip.Of(bits | 60).Flow(tile));
}
