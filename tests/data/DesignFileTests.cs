/*
 * Checks what happens when the design data is wrong, from a file that cannot be read down to a
 * single bad reference. The three levels end differently: an unreadable file stops GameApp.Create
 * with a StartupException, a bad record is logged and left out while its neighbours load, and a
 * dangling reference is reported by a check that runs over the assets without starting the game.
 * Each test lays its own text over one file of the sample assets and then looks for the place and
 * the reason in the message.
 */
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Tests.Foundation;

namespace Sunvarrow.Tests.Data;

public class DesignFileTests
{
    /// <summary>
    /// Serves both as the asset path to replace and as the start of the expected log lines, so it
    /// must match the path the loader reports.
    /// </summary>
    const string StageFile = "gde_data/stage.json";

    /// <summary>
    /// Runs over the game's own assets and not the sample, so an unsound edit to the shipped design
    /// data fails here.
    /// </summary>
    [Fact]
    public void The_shipped_records_are_sound() => Assert.Empty(new DesignRecordsAreSound().FindFaults(GameApp.Assets));

    [Theory]
    [InlineData(null, "gde_data/stage.json: ")]
    [InlineData("", "gde_data/stage.json, is damaged at line 1, position 1.")]
    [InlineData("[]", "gde_data/stage.json:1:")]
    [InlineData("{\n \"map_0001\": {}\n \"map_0002\": {}\n}", "gde_data/stage.json, is damaged at line 3, position 2.")]
    [InlineData("{\n \"map_0001\": {},\n \"map_0002\": { \"move_limit\" 3 }\n}", "gde_data/stage.json, is damaged at line 3,")]
    [InlineData("{\n \"map_0001\": {} }\n \"map_0002\": {}\n}", "gde_data/stage.json, is damaged at line 3,")]
    public void A_missing_or_broken_file_stops_the_start_and_names_the_place(string? text, string place)
    {
        var options = new GameOptions(new AppHost()) { Assets = SampleData.Assets.With((StageFile, text)) };
        var failure = Assert.Throws<StartupException>(() => GameApp.Create(options));
        Assert.Contains(place, failure.Message);
    }

    [Theory]
    [InlineData("English", "gde_data/stage.json, is damaged at line 3, position 2. Installing Sunvarrow again", "(Details: ")]
    [InlineData("Spanish", "gde_data/stage.json, está dañado en la línea 3, posición 2. Vuelve a instalar", "(Detalles: ")]
    [InlineData("Korean", "gde_data/stage.json이(가) 3번째 줄 2번째 글자에서 손상", "(자세한 내용: ")]
    public void A_broken_file_is_refused_in_the_players_words_with_the_readers_own_only_after_them(
        string language, string ours, string detail)
    {
        var broken = SampleData.Assets.With((StageFile, "{\n \"map_0001\": {}\n \"map_0002\": {}\n}"));
        var options = new GameOptions(new AppHost()) { Assets = broken };

        var refusal = Assert.Throws<StartupException>(() => GameApp.Create(options)).In(language);

        Assert.Contains(ours, refusal);
        Assert.EndsWith(")", refusal);
        // Cuts the message at the language's own word for the details. The JSON reader's English
        // wording must stand after the cut and not before it; if the word is absent, IndexOf gives
        // -1 and the slice throws, which fails the test as well.
        Assert.Contains("is invalid after a value", refusal[refusal.IndexOf(detail, StringComparison.Ordinal)..]);
        Assert.DoesNotContain("invalid", refusal[..refusal.IndexOf(detail, StringComparison.Ordinal)]);
    }

    [Theory]
    [InlineData(""" "map_0002": { "move_limit": "many" } """, "move_limit")]
    [InlineData(""" "map_0002": { "move_limit": 2.5 } """, "move_limit")]
    [InlineData(""" "map_0002": { "dialogue_weight": [1, null] } """, "dialogue_weight")]
    [InlineData(""" "map_0002": { "moves": 3 } """, "moves")]
    [InlineData(""" "map_0002": 3 """, "not a record")]
    [InlineData(""" "map_0001": {} """, "already defined")]
    public void A_bad_record_is_logged_and_skipped(string record, string reason)
    {
        var text = $"{{ \"map_0001\": {{}},\n{record},\n\"map_0003\": {{}} }}";
        using var world = new BareWorld(SampleData.Assets.With((StageFile, text)));
        var error = Assert.Single(world.ExpectErrors(() => DataTableStore.Open()));

        Assert.StartsWith($"{StageFile}:2: ", error);
        Assert.Contains(reason, error);
        Assert.Equal(["map_0001", "map_0003"], DataTableStore.Current.GetAll<GDEStageData>().Select(stage => stage.Key));
    }

    /// <summary>
    /// Each row also pins what is not a fault, since exactly one is expected. In the book row
    /// "an_fox_1" does exist, but as an animal, so a reference must be found among the records of
    /// the right schema. In the chapter row "ch_none" passes and only "lost" is reported. An item's
    /// prefab "Mallet" is looked for as "op_Mallet".
    /// </summary>
    [Theory]
    [InlineData("stage", """{ "map_0001": { "reward_animal": "an_yeti_1" } }""", "an_yeti_1")]
    [InlineData("book", """{ "book_0001": { "chapters": ["ch_0001", "an_fox_1"] } }""", "an_fox_1")]
    [InlineData("chapter", """{ "ch_0001": { "start_dialogue": "ch_none" }, "ch_0002": { "end_dialogue": "lost" } }""", "lost")]
    [InlineData("in_game_item", """{ "item_hammer1": { "prefab_id": "Mallet" } }""", "op_Mallet")]
    public void The_check_finds_a_dangling_reference(string schema, string records, string missing)
    {
        var assets = SampleData.Assets.With(($"gde_data/{schema}.json", records));
        var fault = Assert.Single(new DesignReferencesResolve().FindFaults(assets));
        Assert.StartsWith($"gde_data/{schema}.json:1: ", fault);
        Assert.Contains(missing, fault);
    }
}
