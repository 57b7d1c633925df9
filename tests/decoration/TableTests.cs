using Sunvarrow.App;
using Sunvarrow.Decoration;

namespace Sunvarrow.Tests.Decoration;

public class TableTests
{
    const string PropTable = "data/sv - map_item.csv";

    static List<CsvRow> Read(string text) => CSVReader.Read(AssetStore.Empty.With(("table.csv", text)), "table.csv");

    static AssetStore Edited(string file, string from, string to) =>
        GameApp.Assets.With((file, GameApp.Assets.ReadText(file).Replace(from, to)));

    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("007", 7)]
    [InlineData("1.5", 1.5f)]
    [InlineData("12a", "12a")]
    [InlineData("NaN", "NaN")]
    [InlineData("a\\b", "ab")]
    [InlineData("\"one, two\"", "one, two")]
    public void A_field_is_a_whole_number_a_fraction_or_a_text(string field, object value) =>
        Assert.Equal(value, Read($"key,value,last\nk,{field},z")[0]["value"]);

    [Theory]
    [InlineData("2", 2)]
    [InlineData("2.0", 2)]
    [InlineData("3.00", 3)]
    [InlineData("\"-4.0\"", -4)]
    [InlineData("1.5", null)]
    [InlineData("two", null)]
    public void A_whole_number_column_is_read_through_the_value_as_written_back(string field, int? expected)
    {
        var row = Read($"key,price\nk,{field}")[0];

        if (expected is int number)
            Assert.Equal(number, row.Int("price"));
        else
            Assert.Contains("price is", Assert.Throws<AssetException>(() => row.Int("price")).Message);
    }

    [Fact]
    public void Rows_survive_mixed_line_breaks_gaps_and_ragged_ends_and_know_their_lines()
    {
        var rows = Read("a,b\r\n1,2,3\n\r\n,skipped\r4");

        Assert.Equal([2, 1], rows.Select(row => row.Count));
        Assert.StartsWith("table.csv:5: ", Assert.Throws<AssetException>(() => rows[1].Text("b")).Message);
        Assert.Empty(Read("a,b"));
    }

    [Fact]
    public void Marker_rows_and_strays_are_left_out_of_the_tables()
    {
        var list = GameApp.Assets.ReadText(RoomTables.RoomList).Replace("\n0,", "\nBEGIN\n#,a note\n0,");
        using var game = GameSession.Ready(new SessionOptions
        {
            Assets = GameApp.Assets.With(
                ("data/sv - background.csv", list),
                ("data/sv - ending.csv", "path_name,character,dialogue,dialogue_type\ncellar,maren,a,0\ncellar,,b,0"),
                ("data/sv - tutorial_map.csv", "path_name,character,dialogue,dialogue_type\nnowhere,maren,a,0")),
        });

        game.Core.InitCSV();

        Assert.Equal("parlour", game.Core.backgroud_sheet[0].path_name);
        Assert.Equal(["a"], game.Core.GetCurrentMapCSV("cellar").csv_ending.Select(line => line.dialogue));
        Assert.Empty(game.Core.GetCurrentMapCSV("parlour").csv_ending);
        Assert.Throws<AssetException>(() => game.Core.GetCurrentMapCSV("nowhere"));
    }

    [Theory]
    [InlineData("2,parlour_sofa,", "two,parlour_sofa,", "price is \"two\"")]
    [InlineData("2,parlour_sofa,", "3,parlour_sofa,", "a new player has only 2 gems")]
    [InlineData("maren,parlour_sofa_talk_1", "nobody,parlour_sofa_talk_1", "there is no speaker")]
    [InlineData(",parlour_sofa,", ",parlour_settee,", "there is no term")]
    public void A_broken_prop_row_is_reported_with_its_file_and_line(string from, string to, string fault) =>
        Assert.Contains(new RoomTablesAreSound().FindFaults(Edited(PropTable, from, to)), line =>
            line.StartsWith($"{PropTable}:2: {fault}"));

    [Theory]
    [InlineData("\"sofa\"", "\"settee\"", "art.svg: there is no symbol \"settee-0\"")]
    [InlineData("\"groups\"", "\"grups\"", "room.json: The JSON property 'grups'")]
    public void A_broken_room_is_reported_and_leaves_the_player_on_the_carousel(string from, string to, string fault)
    {
        var assets = Edited("rooms/parlour/room.json", from, to);
        using var game = GameSession.Ready(new SessionOptions { Assets = assets, Save = save => save.Returning() });
        game.EnterScene(ManorScenes.Carousel);

        var errors = game.ExpectErrors(() =>
        {
            game.Tap(Screen.Center);
            game.Run(1);
        });

        Assert.Contains(fault, Assert.Single(errors));
        Assert.Equal([ManorScenes.Carousel], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Contains(new RoomFoldersAreSound().FindFaults(assets), line => line.Contains(fault));
    }
}
