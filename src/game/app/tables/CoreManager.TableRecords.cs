using Sunvarrow.Decoration;

namespace Sunvarrow.App;

public partial class CoreManager
{
    /// <summary>A card of the carousel. Its base_name and descript are the text keys of its title and description.</summary>
    public record struct background_sheet_info(
        int index, string name, string base_image, string base_scene, string base_name, string descript, string path_name)
    {
        public bool canOpen { get; set; }

        public static background_sheet_info From(CsvRow row) => new(
            row.Int("index"), row.Text("name"), row.Text("base_image"), row.Text("base_scene"),
            row.Text("base_name"), row.Text("descript"), row.Text("path_name"));
    }

    /// <summary>A speaker. Its sprite_id is the text key of the name, its pic_name the object that shows the figure.</summary>
    public readonly record struct csv_character_info(string name_id, string sprite_id, string pic_name, string direction)
    {
        public static csv_character_info From(CsvRow row) =>
            new(row.Text("name_id"), row.Text("sprite_id"), row.Text("pic_name"), row.Text("direction"));
    }

    /// <summary>A line of an opening, an ending or a tutorial.</summary>
    public readonly record struct csv_opening_info(string character, string dialogue, DialogueType dialogue_type)
    {
        public static csv_opening_info From(CsvRow row) =>
            new(row.Text("character"), row.Text("dialogue"), (DialogueType)row.Int("dialogue_type"));
    }

    /// <summary>A prop slot. Its effect_size is the sound of a preview, its event_reward the shop key of its bonus.</summary>
    public readonly record struct csv_map_item_info(
        string item_group, int price, string name_id, string icon_id, string effect_size, string event_reward,
        string[] event_character, string[] event_talk)
    {
        public static csv_map_item_info From(CsvRow row) => new(
            row.Text("item_group"), row.Int("price"), row.Text("name_id"), row.Text("icon_id"), row.Text("effect_size"),
            row.Text("event_reward"),
            [row.Text("event_character1"), row.Text("event_character2"), row.Text("event_character3")],
            [row.Text("event_dialogue1"), row.Text("event_dialogue2"), row.Text("event_dialogue3")]);
    }

    /// <summary>The props and stories of one room. What the tables do not give is empty.</summary>
    public sealed class csv_map_info
    {
        public csv_map_item_info[] csv_map_item = [];
        public csv_opening_info[] csv_opening = [];
        public csv_opening_info[] csv_ending = [];
        public csv_opening_info[] csv_tutorial = [];
    }
}
