using System.Text.Json.Nodes;
using Sunvarrow.Board;
using Sunvarrow.Data;
using Sunvarrow.Foundation;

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

    /// <summary>
    /// A stage drawn by hand is shipped as its drawing imports: a map in the editor's own format, which opens there. A
    /// drawing changed without an import, or an import that writes other maps, shows here.
    /// </summary>
    [Fact]
    public void The_stages_drawn_by_hand_are_shipped_as_their_drawings_import()
    {
        var assets = AssetStore.LocateFolder();
        var drawings = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(assets)!, "tools", "devkit", "stages", "drawings"));
        Assert.NotEmpty(drawings);
        Assert.All(drawings, file =>
        {
            var shipped = File.ReadAllText(Path.Combine(assets, "stages", GDEStageData.KeyOf(ImportVerb.NumberOf(file)) + ".json"));
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(shipped), JsonNode.Parse(StageDrawing.Load(file).ToMapJson())), file);
        });
    }

    /// <summary>Drawn to the right of a cell, a wall stands between it and that neighbour, and between no other cells.</summary>
    [Fact]
    public void A_wall_parts_only_the_two_cells_it_was_drawn_between()
    {
        using var stage = TestStage.From("pieces walls / rgbr |... / ybob ....");
        (int X, int Y, int ToX, int ToY)[] pairs = [(0, 0, 1, 0), (1, 0, 0, 0), (0, 0, 0, 1), (0, 0, 2, 0), (0, 0, 1, 1)];
        Assert.Equal([true, true, false, false, false],
            pairs.Select(pair => stage.Board.IsExistWallTile(stage.At(pair.X, pair.Y), stage.At(pair.ToX, pair.ToY))));
    }

    [Theory]
    [InlineData(0x00000000, WallTileset.FlowLeft, DirectionType.Left, DirectionType.None)]
    [InlineData(0x20000000, WallTileset.FlowLeft, DirectionType.Bottom, DirectionType.None)]
    [InlineData(0x40000000, WallTileset.FlowLeftToTop, DirectionType.Bottom, DirectionType.Left)]
    [InlineData(0xA0000000, WallTileset.FlowRightToTop, DirectionType.Right, DirectionType.Bottom)]
    [InlineData(0xE0000000, WallTileset.FlowRight, DirectionType.Bottom, DirectionType.None)]
    public void The_editors_flip_bits_turn_the_flow(long bits, int tile, DirectionType leaves, DirectionType enters) =>
        Assert.Equal((leaves, enters), TileFlip.Of(bits | 60).Flow(tile));

    /// <summary>
    /// A designer may mirror or turn any tile in the editor, not only in the four ways that a drawing gives. Each row is
    /// one of the eight: the sides of the five wall tiles, the two sides that a corner of a yoyo track joins, and how far
    /// a figure's picture and a track's line are turned, and the turn and the flips that the board reads from the bits.
    /// </summary>
    [Theory]
    [InlineData(0x00000000, "T TL TBL TBLR LR", "Bottom Left", 0, 0, "None")]
    [InlineData(0x40000000, "T BL TBL TBLR LR", "Bottom Left", 180, 0, "None y")]
    [InlineData(0x80000000, "T TR TBR TBLR LR", "Bottom Left", 0, 0, "None x")]
    [InlineData(0xC0000000, "B BR TBR TBLR LR", "Top Right", 180, 180, "None x y")]
    [InlineData(0x20000000, "L BR BLR TBLR TB", "Top Left", -90, -90, "Left x")]
    [InlineData(0x60000000, "L BL BLR TBLR TB", "Bottom Right", 90, 90, "Left")]
    [InlineData(0xA0000000, "R TR TLR TBLR TB", "Top Left", -90, -90, "Right")]
    [InlineData(0xE0000000, "R TL TLR TBLR TB", "Bottom Right", 90, 90, "Right x")]
    public void The_editors_flip_bits_turn_walls_track_corners_and_pictures(long bits, string walls, string corner,
        float figureAngle, float trackAngle, string turnedAndFlipped)
    {
        GameManager.GetBlockRotationInfo(bits | 60, out var turned, out var flipX, out var flipY);
        string?[] read = [$"{turned}", flipX ? "x" : null, flipY ? "y" : null];
        Assert.Equal(turnedAndFlipped, string.Join(' ', read.OfType<string>()));
        var flip = TileFlip.Of(bits | 60);
        int[] tiles = [Wall2Tileset.OneEdge, Wall2Tileset.Corner, Wall2Tileset.ThreeEdges, Wall2Tileset.AllEdges,
            Wall2Tileset.OppositeEdges];
        Assert.Equal(walls, string.Join(' ', tiles.Select(tile => Sides(flip.Edges(tile)))));
        var ends = new YoYoLineInfo(Point.Zero, YoYoLineInfo.Corner, flip).Ends;
        Assert.Equal(corner, $"{ends.First} {ends.Second}");
        Assert.Equal((figureAngle, trackAngle), (flip.IceObjectAngle, flip.TrackAngle));
    }

    static string Sides(WallEdges edges) =>
        string.Concat("TBLR".Where((_, side) => edges.HasFlag((WallEdges)(1 << side))));
}
