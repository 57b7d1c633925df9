/*
 * Builds the board's cells, floor tiles, tracks, frozen objects and walls. Single templates are
 * found by their Template attribute, while Register adds the families whose members differ only by
 * picture or size, through the Track and Frozen functions. Looks are placed in art pixels below a
 * component, and Showing scales them to world units. Parts that a component must control later,
 * such as signs and wall sides, also go to its constructor.
 */
using static Sunvarrow.Pieces.BoardArt;

namespace Sunvarrow.Pieces;

/// <summary>Cells, and what lies on their floors and between them.</summary>
static partial class TerrainTemplates
{
    /// <summary>
    /// Half a cell, 64 pixels: the distance from a cell's middle to its border.
    /// </summary>
    const float Edge = CellPixels / 2;

    [Registers]
    static void Register(Catalog catalog)
    {
        Track("Block_Yoyo_Line_01", "track-straight");
        Track("Block_Yoyo_Line_02", "track-half");
        Track("Block_Yoyo_Line_03", "track-corner");
        // Two rows put the picture's middle at (64, -64) and three rows at (64, -128), from the
        // middle of the top left cell. The object is at order 10, under tiles at 15, but its rim
        // is at 17 and shows above them.
        Frozen("Ice_Object_01", "frozen-turtle", icon: 1, rows: 2);
        Frozen("Ice_Object_02", "frozen-penguin", icon: 2, rows: 3);

        void Track(string name, string picture) =>
            catalog.AddTemplate("Prefabs/Block/" + name, () => new YoyoLine().Showing(Picture(picture, TrackOrder)));

        // The object stands on the picture's top left cell, and turns about it. The rim shows which ice matters.
        void Frozen(string name, string picture, int icon, int rows) => catalog.AddTemplate("Prefabs/Block/" + name,
            () => new IceObject { IconOffset = icon }.Showing(
                Picture(picture, FrozenOrder).Object.At(Edge, -Edge * (rows - 1))
                    .With(Picture($"frozen-rim-{rows}", TrackOrder))));
    }

    [Template("Prefabs/Block/Cell_01")]
    static SceneObject Cell()
    {
        // Both signs are built hidden, so a cell shows neither until something reveals it. The
        // exit arrow sits 72 pixels below the middle, just past the cell's lower border.
        var exit =
            Sign("Exit", "exit-marker", Picture("exit-arrow", SignOrder).Object.At(0, -Edge - 8).Rotated(-90).Scaled(0.44f));
        var wind = Sign("Wind", "wind-sign", Picture("wind-sign", SignOrder).Object.Scaled(0.85f));
        // The collider is on the cell's own object, outside the scaled art, so it is measured in
        // world units: 0.73 a side, not 128.
        return new Cell(exit, wind).Showing(exit, wind).Having(new BoxCollider(CellSize, CellSize)).OnLayer("Cell");

        static SceneObject Sign(string name, string animation, SceneObject arrow) =>
            new SceneObject(name).Having(new Animator("Animations/board/" + animation)).With(arrow.Named("Arrow")).Hidden();
    }

    [Template("Prefabs/Block/Tile_Ice")]
    static SceneObject Ice()
    {
        var ice = Figure("ice");
        return new TileIce(ice).Showing(ice.Throwing(Bursts.Debris("ice-shard", 7, 38, force: 0.8f)));
    }

    [Template("Prefabs/Block/Tile_Grass")]
    static SceneObject Grass()
    {
        var grass = Figure("grass");
        return new TileGrass(grass).Showing(grass.Throwing(Bursts.Debris("grass-tuft", 4, 34, force: 0.7f)));
    }

    [Template("Prefabs/Block/Tile_Conveyor_Belt")]
    static SceneObject Belt()
    {
        // Both shapes are built for every belt, and the corner starts hidden, so a belt looks
        // straight at first.
        SpriteRenderer straight = Picture("belt-straight", 0), corner = Picture("belt-corner", 0);
        return new TileConveyorBelt(straight, corner).Showing(straight, corner.Object.Hidden());
    }

    /// <summary>
    /// Order 16 draws the slats over tiles at 15 and under tracks at 17.
    /// </summary>
    [Template("Prefabs/Block/Conveyor_Belt_Floor")]
    static SceneObject BeltSurface() => new ConveyorBeltFloor().Showing(Picture("belt-slats", BeltSurfaceOrder));

    [Template("Prefabs/Block/Wall_01")]
    static SceneObject Wall()
    {
        SceneObject top = Side(0, Edge), bottom = Side(0, -Edge), left = Side(-Edge, 0), right = Side(Edge, 0);
        return new WallTile(top, bottom, left, right).Showing(top, bottom, left, right);

        // The picture lies flat for top and bottom, where x is 0, and is turned upright for left
        // and right. Its middle is on the cell's border, so it overlaps both neighbours.
        static SceneObject Side(float x, float y) => Picture("wall", WallOrder).Object.At(x, y).Rotated(x == 0 ? 0 : 90);
    }
}
