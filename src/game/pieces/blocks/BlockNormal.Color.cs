using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

public sealed partial class BlockNormal
{
    /// <summary>The colours of the normal pieces beside this one, gathered for each change of colour.</summary>
    readonly List<BlockColorType> _neighborColorTypeCache = new(4);

    /// <summary>The stage's colours, in the order the last change of colour tried them.</summary>
    readonly List<BlockColorType> _colorCache = [];

    /// <summary>Takes one of the stage's colours that neither this piece nor a neighbour has, if there is one.</summary>
    public void ChangeColor()
    {
        Log.Debug(new string('=', 59));
        Log.Debug($"[{Coord.x},{Coord.y}] Try change color (src:{ColorType})");
        ColorType = GetNextColor();
        ShowColor();
        _sanim.SetToSetupPose();
        Log.Debug($"[{Coord.x},{Coord.y}] Result color: {ColorType}");
    }

    BlockColorType GetNextColor()
    {
        _colorCache.Clear();
        _colorCache.AddRange(Progress.StageData.ColorWeights.Index().Where(c => c.Item > 0).Select(c => (BlockColorType)c.Index));
        if (_colorCache.Count == 0)
            return ColorType;

        CollectNeighborColors();
        MathUtility.Shuffle(_colorCache);
        foreach (var color in _colorCache)
            if (color != ColorType && !_neighborColorTypeCache.Contains(color))
                return color;

        string names = string.Concat(_colorCache.Select(color => $"{color}, "));
        Log.Debug($"[{Coord.x},{Coord.y}] No active color for {ColorType} ({names})");
        return _colorCache[Chance.Range(0, _colorCache.Count)];
    }

    void CollectNeighborColors()
    {
        _neighborColorTypeCache.Clear();
        foreach (var side in Directions.Sides)
            if (Cells.GetBlockController(Coord.Step(side)) is { BlockType: BlockType.Normal, ColorType: not BlockColorType.None } neighbor)
                _neighborColorTypeCache.Add(neighbor.ColorType);
    }

    void ShowColor() => _sanim.Skin = ColorType == BlockColorType.None ? null : ColorType.ToString();
}
