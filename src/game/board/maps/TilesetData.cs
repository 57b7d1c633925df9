namespace Sunvarrow.Board;

/// <summary>
/// A tileset of the tile-map editor. To the game it is only a name and where its numbers begin in the current map.
/// </summary>
public sealed class TilesetData
{
    public const string Folder = "Stages/Tilesets";

    public int columns;
    public string name = "";
    public int tilecount;
    public int tileheight;
    public int tilewidth;
    public int firstgid;

    /// <summary>"tilesets/block.json" is the tileset "block".</summary>
    public static string NameOf(string path) => path.Split('/')[^1].Split('.')[0];
}
