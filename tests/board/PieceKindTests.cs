using System.Text.RegularExpressions;
using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

/// <summary>Each row of the table of kinds is whole: it loads, it has its look, it is documented and it is soaked.</summary>
public class PieceKindTests
{
    public static TheoryData<string, int> Variants =>
        [.. PieceKinds.All.SelectMany(kind => kind.Tiles.Index().Select(tile => (kind.Name, tile.Index)))];

    public static TheoryData<string> Kinds => [.. PieceKinds.All.Select(kind => kind.Name)];

    static PieceKind Named(string name) => PieceKinds.All.Single(kind => kind.Name == name);

    /// <summary>A board of three by three with the variant on its middle cell, or, for a shape, in the top left.</summary>
    static string DrawingOf(PieceKind kind, int variant)
    {
        var symbol = kind.Symbols[kind.Tiles.Length > 1 ? variant : 0];
        return kind.Family switch
        {
            PieceFamily.Colour or PieceFamily.Bomb or PieceFamily.Special => $"rgb / o{symbol}p / byr",
            PieceFamily.Figure when kind.Size.y == 3 => "pieces floor figures / rgb ... aa. / orp ... aa. / byr ... aa.",
            PieceFamily.Figure => "pieces figures / rgb aa. / orp aa. / byr ...",
            PieceFamily.Yoyo or PieceFamily.TrackEnd => "pieces track / rgb ... / orp >>. / byr ...",
            _ when kind.Type == BlockType.TileConveyorBelt => $"pieces floor / rgb ... / orp {new string(symbol, 3)} / byr ...",
            _ => $"pieces {kind.Layer} / rgb ... / orp .{symbol}. / byr ...",
        };
    }

    static SceneObject? Loaded(TestStage stage, PieceKind kind, int variant) => kind.Family switch
    {
        PieceFamily.Cover => stage.CoverAt(1, 1) is { } cover && cover.CoverType == kind.Type && cover.Grade == variant
            ? cover.Object : null,
        PieceFamily.Floor => stage.TileAt(1, 1) is { } tile && tile.TileType == kind.Type
            && (tile is not TileIce ice || ice.Grade == variant) ? tile.Object : null,
        PieceFamily.Figure => stage.Board.AllIceObjects.SingleOrDefault(figure =>
            (figure.Width, figure.Height) == (kind.Size.x, kind.Size.y))?.Object,
        PieceFamily.Yoyo => stage.PieceAt(0, 1) is { BlockType: BlockType.Yoyo } yoyo ? yoyo.Object : null,
        PieceFamily.TrackEnd => stage.PieceAt(2, 1) is { BlockType: BlockType.YoyoGoal } goal ? goal.Object : null,
        _ => stage.PieceAt(1, 1) is { } piece && piece.BlockType == kind.Type
            && (kind.Family != PieceFamily.Colour || piece.ColorType == (BlockColorType)variant) ? piece.Object : null,
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_kind_loads_from_a_drawing_out_of_its_pool_and_shows(string name, int variant)
    {
        var kind = Named(name);
        using var stage = TestStage.From("refill off / " + DrawingOf(kind, variant));

        var loaded = Loaded(stage, kind, variant);
        Assert.True(loaded != null, $"the drawing \"{DrawingOf(kind, variant)}\" has no {kind.NameOf(variant)} where drawn");
        Assert.NotNull(ObjectPoolManager.Instance.Get(kind.Pool));
        Assert.NotEmpty(loaded.GetAllInChildren<Renderer>());
    }

    [Fact]
    public void No_tile_or_symbol_of_a_layer_stands_for_two_kinds()
    {
        Assert.Distinct(PieceKinds.All.SelectMany(kind => kind.Tiles.Select(tile => (kind.Tileset, tile))
            .Concat(kind.BlockTiles.Select(tile => (BlockTile.Tileset, tile)))));
        foreach (var layer in PieceKinds.All.Where(kind => kind.Family != PieceFamily.Figure && kind.Layer != "track")
            .GroupBy(kind => kind.Layer))
            Assert.Distinct(layer.SelectMany(kind => kind.Symbols.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_in_the_drawings_documentation_under_its_layer(string name)
    {
        var kind = Named(name);
        var page = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(AssetStore.LocateFolder())!, "docs", "stages.md"));
        var row = page.Single(line => line.StartsWith($"| `{kind.Layer}` |", StringComparison.Ordinal));

        // A name is a designer's words, found whole in the row. A symbol stands in backticks, alone or among others
        // parted by spaces; a bar is written \| in a table.
        Assert.Matches("^[a-z]+( [a-z]+)*$", kind.Name);
        Assert.Matches($@"\b{Regex.Escape(kind.Name)}\b", row);
        foreach (var symbol in kind.Family == PieceFamily.Figure ? "" : kind.Symbols)
            Assert.Matches($"[` ]{Regex.Escape(symbol == '|' ? @"\|" : symbol.ToString())}[` ]", row);
    }

    /// <summary>
    /// The stage check counts each grade of a box, chain or ice as a mechanic of its own, by its number of hits; a kind
    /// without grades goes by its name alone.
    /// </summary>
    [Fact]
    public void The_stage_check_tells_the_grades_of_a_kind_apart()
    {
        using var stage = TestStage.From("refill off / pieces covers floor / rgb ... g.1 / orD c2. ... / byr ... >>>");
        var features = StageProfile.Of(StageSamples.Number, stage.Board).Features
            .Where(feature => !feature.StartsWith("the goal", StringComparison.Ordinal));
        Assert.Equal(["belt", "box 2", "chain 1", "document", "grass", "ice 1"], features.Order());
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_soak_draws_every_kind(string name, int variant)
    {
        var kind = Named(name);
        var texts = Enumerable.Range(1, 100).Select(RandomBoard.Draw).ToList();
        var drawings = texts.Select(text => StageDrawing.Parse(text));

        // Colours fall in by the weights of the colours line.
        if (kind.Family == PieceFamily.Colour)
            Assert.Contains(texts, text => text.Split('\n').Single(line => line.StartsWith("colours ", StringComparison.Ordinal))
                .Contains(kind.Symbols[variant], StringComparison.Ordinal));
        else
            Assert.Contains(drawings, drawing => kind.Family == PieceFamily.Figure
                ? drawing.Marked("figures").Count() == kind.Size.x * kind.Size.y
                : drawing.Cells.Any(at => DrawsVariant(kind, variant, drawing.At(kind.Layer, at))
                    || (kind.OverEmptyCell && DrawsVariant(kind, variant, drawing.At("pieces", at)))));
    }

    static bool DrawsVariant(PieceKind kind, int variant, char symbol) =>
        kind.Tiles.Length > 1 ? kind.Symbols.IndexOf(symbol) == variant : kind.VariantOf(symbol) >= 0;
}
