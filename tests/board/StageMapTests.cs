using Sunvarrow.Board;
using Sunvarrow.Data;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

/// <summary>
/// Maps written as the tile-map editor writes them, with tiles that no drawing makes: a tile's owner is the tileset
/// with the largest first number not above it, and only some tiles of the wall tilesets make a cell.
/// </summary>
public class StageMapTests
{
    const string EditorTilesets = "block 1 wall 49 wall2 97";

    /// <param name="tilesets">Each tileset's name and first number, in the map's order.</param>
    /// <param name="cells">
    /// The tiles of a row of cells, parted by "|"; "+" lays a second tile on a cell, in a layer of its own.
    /// </param>
    /// <param name="board">Each cell as the stage has it: '#' no cell, '_' an empty cell, or its piece's symbol.</param>
    [Theory]
    [InlineData(EditorTilesets, "block 0 | block 27 | block 18", "r_-", null)]
    [InlineData(EditorTilesets, "block 0 | wall2 0 | wall 41 | wall 7 | wall2 6", "r##__", null)]
    [InlineData(EditorTilesets, "block 0 | block 41 | block 43", "r__", null)]
    [InlineData(EditorTilesets, "block 0 | block 13", "r_", "Error Block Type: 13")]
    [InlineData(EditorTilesets, "block 0 | wall2 5", "r_", "Error Wall2 Type: 5")]
    [InlineData(EditorTilesets, "block 0 | block 29 + block 45", "r_", "two yoyo tracks lie on the cell")]
    [InlineData("block 1 other 20 wall 49 wall2 97", "block 0 | other 5", "rg", null)]
    [InlineData("block 0 wall 49 wall2 97", "block 0 | wall 7 | block 1", "#_#", null)]
    public void A_tile_is_read_by_the_tileset_it_falls_in(string tilesets, string cells, string board, string? error)
    {
        var owners = tilesets.Split(' ').Chunk(2).Select(pair => (Name: pair[0], First: int.Parse(pair[1]))).ToList();
        var layers = cells.Split('|').Select((cell, x) => (x, Tiles: cell.Split('+'))).SelectMany(cell =>
            cell.Tiles.Select((tile, layer) => (cell.x, layer, Raw: RawOf(owners, tile.Trim())))).ToList();
        var data = Enumerable.Range(0, layers.Max(tile => tile.layer) + 1).Select(layer =>
        {
            var row = new long[Width * 11];
            foreach (var tile in layers.Where(tile => tile.layer == layer))
                row[Row * Width + tile.x + 1] = tile.Raw;
            return $"{{ \"data\": [{string.Join(",", row)}] }}";
        });
        var map = $"{{ \"width\": {Width}, \"layers\": [{string.Join(",", data)}], \"tilesets\": [" +
            string.Join(",", owners.Select(owner =>
                $"{{ \"firstgid\": {owner.First}, \"source\": \"tilesets/{owner.Name}.json\" }}")) +
            "] }";

        var options = StageDrawing.Parse("goals purple 999 / r").AsStage(StageSamples.Number, new SessionOptions { Seed = 1 });
        using var game = GameSession.Ready(options with
        {
            Assets = options.Assets!.With(($"stages/{GDEStageData.KeyOf(StageSamples.Number)}.json", map)),
        });
        if (error == null)
            game.EnterStage(StageSamples.Number);
        else
            Assert.Contains(game.ExpectErrors(() => game.EnterStage(StageSamples.Number)), logged => logged.Contains(error));

        var stage = GameManager.Instance;
        Assert.Equal(board, string.Concat(Enumerable.Range(0, board.Length).Select(x => new Point(x, Row)).Select(coord =>
            stage.GetBlockController(coord) switch
            {
                null => stage.ValidateCellCoordinate(coord) ? PieceSymbols.Empty : '#',
                BlockNormal piece => PieceSymbols.SymbolOf(BlockType.Normal, piece.ColorType),
                var other => PieceSymbols.SymbolOf(other.BlockType, BlockColorType.None),
            })));
    }

    const int Width = 13, Row = 5;

    static long RawOf(List<(string Name, int First)> owners, string tile)
    {
        var (name, number) = (tile.Split(' ')[0], int.Parse(tile.Split(' ')[1]));
        return owners.Single(owner => owner.Name == name).First + number;
    }
}
