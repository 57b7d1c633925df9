/*
 * Creates pieces and keeps them in two tables: _blocks holds every piece added here by identifier,
 * and _blockLookUpTable says which identifier a cell answers with. CreateBlock picks the pool and
 * the colour from a tile number, and AddBlock fills both tables. A cell that is already taken
 * keeps its old entry, so PlaceNewBlock overwrites it for pieces made during play. _blockWeights
 * is refilled from the stage data and may be changed afterwards colour by colour.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// Makes pieces, for the map and for the running game alike, and keeps the weights that random colours are drawn by.
public sealed partial class GameManager
{
    /// <summary>By <see cref="BlockColorType"/>.</summary>
    readonly List<int> _blockWeights = [];

    void InitializeBlockColor()
    {
        // Clearing first drops any weights changed through SetBlockColorWeight, so a repeated call
        // starts from the stage's own values.
        _blockWeights.Clear();
        _blockWeights.AddRange(_stageData.ColorWeights);
    }

    public BlockColorType RandomizeBlockColor() => (BlockColorType)(_blockWeights.Count > 0
        ? MathUtility.RandomWeighted(_blockWeights)
        : Chance.Range(0, (int)BlockColorType.Purple + 1));

    /// <summary>
    /// Before the weights are loaded, or for a colour outside them, the answer is 0.
    /// </summary>
    public int GetBlockWeight(BlockColorType colorType) => _blockWeights.ElementAtOrDefault((int)colorType);

    public void SetBlockColorWeight(BlockColorType colorType, int weight)
    {
        // As an unsigned number -1 becomes 4294967295, so it fails the same test as an index past
        // the end.
        if ((uint)colorType < _blockWeights.Count)
            _blockWeights[(int)colorType] = weight;
    }

    /// <summary>Makes a piece during play. It takes the cell even though the lookup has an entry there from before.</summary>
    Block? PlaceNewBlock(int blockTypeId, Point coord)
    {
        // A failed creation returns _kNoBlock, under which no piece is stored, so the lookup fails
        // and the cell's entry is left alone.
        if (!_blocks.TryGetValue(CreateBlock(blockTypeId, coord), out var created))
            return null;
        // Assignment is needed here because AddBlock registers with TryAdd, which would leave the
        // cell pointing at the earlier piece.
        _blockLookUpTable[coord] = created.Controller.Identifier;
        return created.Controller;
    }

    /// <summary>Makes a piece from a <see cref="BlockTile"/> number and gives its identifier, or -1.</summary>
    int CreateBlock(int blockTypeId, Point coord)
    {
        var id = IssueBlockId();
        if (CreateBlockObject(blockTypeId) is not { } block)
            return _kNoBlock;
        (block.ColorType, block.RandomNormal) = (GetBlockColor(blockTypeId), blockTypeId == BlockTile.RandomColor);
        // RandomNormal must be set from the tile number, because RecolorGroups repaints only
        // pieces that carry it; a colour fixed by the map stays as it is.
        AddBlock(block, id, coord);
        return id;
    }

    void CreateYoyoGoalBlock(TileFlip flip, Point coord)
    {
        // The track entry is made first and stays even when the pool has no goal to give.
        if (!AddYoyoLine(new YoYoLineInfo(coord, YoYoLineInfo.Goal, flip))
            || Take<BlockYoyoGoal>("Block_Yoyo_Goal") is not { } goal)
            return;
        (goal.ColorType, goal.RandomNormal, goal.Direction) = (BlockColorType.None, false, flip.GoalDirection);
        AddBlock(goal, IssueBlockId(), coord);
    }

    void AddBlock(Block block, int id, Point coord)
    {
        (block.Identifier, block.Coord) = (id, coord);
        UseAt(block, ParentBlocks, coord);
        // Add throws on an identifier already in use, so each call needs a freshly issued one. The
        // cell table, by contrast, tolerates duplicates and ignores them.
        _blocks.Add(id, new BlockInfo(block.Object, block));
        RegisterOnCell(_blockLookUpTable, coord, id);
    }

    /// <summary>
    /// The result is null for an empty cell, an unknown number or an empty pool; CreateBlock treats
    /// them alike, and only the unknown number is logged here.
    /// </summary>
    static Block? CreateBlockObject(int blockTypeId) => blockTypeId switch
    {
        BlockTile.RandomColor => Take<Block>(PieceKinds.Of(BlockType.Normal).Pool),
        BlockTile.EmptyCell => null,
        _ when PieceKinds.TryFind(BlockTile.Tileset, blockTypeId, out var kind, out _)
            && kind.Family is PieceFamily.Colour or PieceFamily.Bomb or PieceFamily.Special or PieceFamily.Yoyo =>
            kind.Type is BlockType.RocketHorizontal or BlockType.RocketVertical
                ? TakeRocket(kind)
                : Take<Block>(kind.Pool),
        _ => ReportUnknownBlock(blockTypeId),
    };

    static BlockBombRocket? TakeRocket(PieceKind orientation)
    {
        // Both orientations use one class, so the kind's type is what tells the rockets apart.
        var rocket = Take<BlockBombRocket>(orientation.Pool);
        rocket?.BlockType = orientation.Type;
        return rocket;
    }

    static Block? ReportUnknownBlock(int blockTypeId)
    {
        Log.Error($"Error Block Type: {blockTypeId}");
        return null;
    }

    /// <summary>
    /// The random number is tested first, since its colour is drawn and not read from the tileset.
    /// </summary>
    BlockColorType GetBlockColor(int blockTypeId) =>
        blockTypeId == BlockTile.RandomColor ? RandomizeBlockColor()
        : PieceKinds.TryFind(BlockTile.Tileset, blockTypeId, out var kind, out var color) && kind.Family == PieceFamily.Colour
            ? (BlockColorType)color
            : BlockColorType.None;
}
