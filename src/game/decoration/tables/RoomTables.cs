namespace Sunvarrow.Decoration;

/// <summary>Where the six tables are, and which of their rows count.</summary>
public static class RoomTables
{
    public const string RoomList = "Data/sv - background.csv";
    public const string Props = "Data/sv - map_item.csv";
    public const string Opening = "Data/sv - opening.csv";
    public const string Ending = "Data/sv - ending.csv";
    public const string Tutorial = "Data/sv - tutorial_map.csv";
    public const string Characters = "Data/sv - character.csv";

    /// <summary>The path name of the story that the carousel tells a new player.</summary>
    public const string OpeningStory = "OpeningStory";

    const string CommentMark = "#";

    /// <summary>The cards in order. A room's place here is its number; the last card never opens.</summary>
    public static List<CsvRow> RoomRows(AssetStore assets) =>
        CSVReader.Read(assets, RoomList).FindAll(row => row.Text("index") is not (CommentMark or "BEGIN"));

    public static List<CsvRow> PropRows(AssetStore assets) => CSVReader.Read(assets, Props).FindAll(HasRoom);

    public static List<CsvRow> OpeningRows(AssetStore assets) =>
        CSVReader.Read(assets, Opening).FindAll(row => row.Text("index") != CommentMark && HasRoom(row));

    public static List<CsvRow> EndingRows(AssetStore assets) =>
        CSVReader.Read(assets, Ending).FindAll(row => HasRoom(row) && row.Text("character") != "");

    public static List<CsvRow> TutorialRows(AssetStore assets) => CSVReader.Read(assets, Tutorial).FindAll(HasRoom);

    public static string RoomOf(CsvRow row) => row.Text("path_name");

    static bool HasRoom(CsvRow row) => RoomOf(row) != "";
}
