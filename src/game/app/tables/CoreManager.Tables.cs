/*
 * Loads the manor's tables and answers look-ups in them. InitCSV groups the rows of props,
 * openings, endings and tutorials by room into csv_map_dic, and fills the plain arrays of rooms
 * and speakers. The look-ups read only what it filled: before it has run, GetCurrentMapCSV throws
 * and getCSV_Character_Value returns empty text.
 */
using Sunvarrow.Decoration;

namespace Sunvarrow.App;

public partial class CoreManager
{
    public background_sheet_info[] backgroud_sheet = [];
    public csv_character_info[] csv_character = [];
    public Dictionary<string, csv_map_info>? csv_map_dic;

    /// <summary>Reads the manor's tables, once in a run.</summary>
    public void InitCSV()
    {
        // The dictionary is also the mark that the tables were asked for, so later calls change
        // nothing.
        if (csv_map_dic != null)
            return;
        var maps = csv_map_dic = [];
        var assets = Resources.Assets;

        foreach (var rows in RoomTables.PropRows(assets).GroupBy(RoomTables.RoomOf))
            Entry(rows.Key).csv_map_item = [.. rows.Select(csv_map_item_info.From)];
        foreach (var rows in RoomTables.OpeningRows(assets).GroupBy(RoomTables.RoomOf))
            Entry(rows.Key).csv_opening = [.. rows.Select(csv_opening_info.From)];
        foreach (var rows in RoomTables.EndingRows(assets).GroupBy(RoomTables.RoomOf))
            Entry(rows.Key).csv_ending = [.. rows.Select(csv_opening_info.From)];
        // Tutorial rows join only a room that the passes above have entered, and rows for any
        // other room are dropped, so this pass must come after them.
        foreach (var rows in RoomTables.TutorialRows(assets).GroupBy(RoomTables.RoomOf))
            if (maps.TryGetValue(rows.Key, out var map))
                map.csv_tutorial = [.. rows.Select(csv_opening_info.From)];

        backgroud_sheet = [.. RoomTables.RoomRows(assets).Select(background_sheet_info.From)];
        csv_character = [.. CSVReader.Read(assets, RoomTables.Characters).Select(csv_character_info.From)];

        // Makes a room's entry on first use: one with an opening but no props keeps an empty
        // csv_map_item.
        csv_map_info Entry(string pathName) => maps.GetValueOrDefault(pathName) ?? (maps[pathName] = new csv_map_info());
    }

    public csv_map_info GetCurrentMapCSV(string path_name) => csv_map_dic?.GetValueOrDefault(path_name)
        ?? throw new AssetException(RoomTables.Props, $"no table has rows for \"{path_name}\"");

    /// <summary>A column of a speaker's row; empty for a speaker or a column that does not exist.</summary>
    public string getCSV_Character_Value(string nameid, string what)
    {
        // Without a match this is a default record whose texts are null, which the ?? below turns
        // into empty text.
        var character = Array.Find(csv_character, row => row.name_id == nameid);
        return what switch
        {
            "sprite_id" => character.sprite_id,
            "pic_name" => character.pic_name,
            "direction" => character.direction,
            _ => null,
        } ?? "";
    }
}
