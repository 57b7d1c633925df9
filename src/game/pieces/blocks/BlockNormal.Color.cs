using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

public sealed partial class BlockNormal
{
    /// <summary>Takes one of the stage's colours that neither this piece nor a neighbour has, if there is one.</summary>
    public void ChangeColor()
    {
        Log.Info(new string('=', 59));
        Log.Info($"[{Coord.x},{Coord.y}] Try change color (src:{ColorType})");
        ColorType = GetNextColor();
        ShowColor();
        Log.Info($"[{Coord.x},{Coord.y}] Result color: {ColorType}");
    }

    BlockColorType GetNextColor()
    {
        List<BlockColorType> colors =
            [.. Board.StageData.ColorWeights.Index().Where(c => c.Item > 0).Select(c => (BlockColorType)c.Index)];
        if (colors.Count == 0)
            return ColorType;

        MathUtility.Shuffle(colors);
        foreach (var color in colors)
            if (color != ColorType && !HasNeighborOf(color))
                return color;

        string names = string.Concat(colors.Select(color => $"{color}, "));
        Log.Info($"[{Coord.x},{Coord.y}] No active color for {ColorType} ({names})");
        return colors[Chance.Range(0, colors.Count)];
    }

    bool HasNeighborOf(BlockColorType color) =>
        Directions.Sides.ToArray().Any(side => Board.GetBlockController(Coord.Step(side))?.ColorType == color);

    void ShowColor() => _sanim.Skin = ColorType == BlockColorType.None ? null : ColorType.ToString();
}
