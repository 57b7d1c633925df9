/*
 * Pins how typed data records behave over the sample design data: reading, missing keys, written
 * values, clones, export, generated key constants and lookups through the manager. Each test that
 * reads records first opens a world on the sample assets and keeps it until the test ends, because
 * records and the manager take their values from the table store current at that moment.
 * Constructing a record with a key is the lookup itself. The tests therefore build a second record
 * with the same key to see what the store holds, as opposed to what one record holds.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Data;
using Sunvarrow.Tests.Foundation;

namespace Sunvarrow.Tests.Data;

public class DataRecordTests
{
    [Fact]
    public void A_record_holds_its_item_over_the_defaults_of_its_file()
    {
        using var world = new BareWorld(SampleData.Assets);
        var (plain, rescue) = (new GDEStageData("map_0007"), new GDEStageData("map_0012"));

        // map_0007 has its own limit of 15, while map_0012 names none and falls back on the 20 in
        // "_defaults". A field that neither of them gives, such as req_box, reads as 0.
        Assert.Equal((15, true, "Swap", 0), (plain.move_limit, plain.tutorial, plain.tutorial_name, plain.req_box));
        Assert.Equal([1, 2], plain.dialogue_weight);
        // The default reward is "animal_none", and FreedAnimal turns that into null.
        Assert.Null(plain.FreedAnimal);
        Assert.Equal((20, "fox", null), (rescue.move_limit, rescue.FreedAnimal?.icon, rescue.dialogue_weight));
        Assert.Equal([10, 20], new GDEBookData("book_0001").chapters!.Select(chapter => chapter.end));
    }

    [Fact]
    public void An_unknown_key_gives_an_empty_record_that_is_registered_but_never_listed()
    {
        using var world = new BareWorld(SampleData.Assets);
        var stage = new GDEStageData("map_0404");

        // The limit is 0 and not the file's default of 20, so "_defaults" reaches only the records
        // that the file lists.
        Assert.Equal((0, null), (stage.move_limit, stage.reward_animal));
        Assert.True(DataTableStore.Current.IsRegistered(GDEStageData.Schema, "map_0404"));
        Assert.DoesNotContain(DataTableStore.Current.GetAll<GDEStageData>(), record => record.Key == "map_0404");
    }

    [Fact]
    public void A_written_value_reaches_later_records_until_its_field_is_reset()
    {
        using var world = new BareWorld(SampleData.Assets);
        var stage = new GDEStageData("map_0007") { move_limit = 3 };
        // The list belongs to this record: adding to it changes nothing in the store, so a new
        // record still reads [1, 2]. The move limit set in the initializer needs no such extra
        // step.
        stage.dialogue_weight!.Add(3);
        Assert.Equal([1, 2], new GDEStageData("map_0007").dialogue_weight);

        // Writes the list back as it now stands, with three entries, and only then do later
        // records see it.
        stage.Set_dialogue_weight();
        var later = new GDEStageData("map_0007");
        Assert.Equal((3, 3), (later.move_limit, later.dialogue_weight!.Count));

        // Resetting goes back to the file's 15, not to the default of 20, both in the record it is
        // called on and in those made afterwards.
        later.Reset_move_limit();
        Assert.Equal((15, 15), (later.move_limit, new GDEStageData("map_0007").move_limit));
    }

    [Fact]
    public void A_shallow_clone_shares_the_records_it_names_and_a_deep_one_copies_them()
    {
        using var world = new BareWorld(SampleData.Assets);
        var (stage, book) = (new GDEStageData("map_0012"), new GDEBookData("book_0001"));
        var (shallow, deep) = (stage.ShallowClone(), stage.DeepClone());

        // A clone gets a key of its own, 36 characters long. Looking that key up gives 20, where
        // an unregistered key would give 0, so the clone is in the store too.
        Assert.Equal((36, 20), (shallow.Key.Length, new GDEStageData(shallow.Key).move_limit));
        Assert.Same(stage.reward_animal, shallow.reward_animal);
        Assert.NotSame(stage.reward_animal, deep.reward_animal);
        Assert.Equal("fox", deep.reward_animal!.icon);
        Assert.Same(book.chapters![1], book.ShallowClone().chapters![1]);
        Assert.NotSame(book.chapters[1], book.DeepClone().chapters![1]);
    }

    [Fact]
    public void An_export_names_its_schema_first_and_loads_again()
    {
        using var world = new BareWorld(SampleData.Assets);
        var export = new GDEBookData("book_0001").SaveToDict();
        var copy = new GDEBookData("copy");
        // The copy starts under a key that no file has, so whatever it holds afterwards came from
        // the export.
        copy.LoadFromDict("copy", export);

        Assert.Equal(KeyValuePair.Create("_gdeSchema", (object?)"Book"), export.First());
        Assert.Equal(12, export.Count);
        Assert.Equal(["ch_0001", "ch_0002"], copy.chapters!.Select(chapter => chapter.Key));
    }

    [Fact]
    public void The_schemas_and_their_key_constants_come_in_the_order_of_the_design_data()
    {
        string[] order = ["Settings", "Stage", "Chapter", "Dialogue", "Book", "Animal", "Shop", "InGameItem", "ObjectPool", "Guide"];
        // Takes the part of each constant's name before the first underscore. Distinct keeps the
        // order of first appearance, so the constants must be declared schema by schema in the
        // design order.
        var itemKeys = typeof(GDEItemKeys).GetFields().Select(key => key.Name.Split('_')[0]).Distinct();

        Assert.Equal(order, DataSchema.All.Select(schema => schema.Name));
        Assert.Equal(order, typeof(GDESchemaKeys).GetFields().Select(key => (string)key.GetRawConstantValue()!));
        Assert.Equal(order, itemKeys);
        Assert.Equal("map_0001", GDEItemKeys.Stage_map_0001);
    }

    [Fact]
    public void The_manager_answers_by_number_and_key_once_its_tables_are_built()
    {
        using var world = new BareWorld(SampleData.Assets);
        var data = DataManager.Instance;
        // Until InitializeProcess has run to its end, a lookup by number finds nothing, even for a
        // stage that the store has.
        Assert.Null(data.GetStageData(7));
        Assert.Equal(3, BareWorld.Drain(data.InitializeProcess()));

        // The sample also has "map_7" and "map_draft"; number 7 must still lead to the four-digit
        // key.
        Assert.Equal("map_0007", data.GetStageData(7)?.Key);
        // Stage 10 ends the first chapter and also starts the second one; the earlier chapter
        // wins.
        Assert.Equal("ch_0001", data.GetChapterDataFromStageNumber(10)?.Key);
        Assert.Equal("item_hammer2", data.GetInGameItemData(InGameItemType.Play_Hammer2)?.Key);
        Assert.Null(data.GetChapterData(0));
        Assert.Null(data.GetBookData("book_none"));
        Assert.Null(data.GetAnimalData("animal_none"));
        // The fox is the reward of stages 12, 30 and 55, which the file lists out of order. A
        // stage counts once it is cleared itself: 29 gives 1, 30 gives 2, and 100 gives all 3.
        Assert.Equal([0, 1, 2, 3], ((int[])[5, 29, 30, 100]).Select(cleared => data.GetAnimalPryvelCount("an_fox_1", cleared)));
        // Indexes run from 0 in stage order, so 0 is stage 12 and 2 is stage 55. An index outside
        // that range gives -1.
        Assert.Equal([-1, 12, 55, -1], ((int[])[-1, 0, 2, 3]).Select(index => data.GetAnimalPryvelStageNumber("an_fox_1", index)));
    }
}
