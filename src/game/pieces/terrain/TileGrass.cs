namespace Sunvarrow.Pieces;

/// <summary>Grass, which spreads with matches and blasts and is never harmed.</summary>
public sealed class TileGrass(Skeleton sanim) : Tile(BlockType.TileGrass, sanim)
{
    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        sanim.PlayThenLoop("Generate", "Idle");
        PlaySound("Puzzle_Grass_Create");
    }
}
