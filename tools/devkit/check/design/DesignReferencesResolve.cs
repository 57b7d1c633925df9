/*
 * Follows the keys and names that stages, books, chapters and items hold, and reports each that
 * leads to no record of the expected schema.
 */
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>Every record that another record names exists.</summary>
public sealed class DesignReferencesResolve : DesignRule
{
    protected override void Check()
    {
        foreach (var stage in All<GDEStageData>())
        {
            RequireRecord(stage, GDEAnimalData.Schema, stage.reward_animal!.Key);
            // Zero asks for no pool; type 3 asks for the one of "Animal_Trap_Removal_03".
            if (stage.trap_type > 0)
                RequirePool(stage, $"Animal_Trap_Removal_{stage.trap_type:D2}");
        }
        foreach (var book in All<GDEBookData>())
            book.chapters?.ForEach(chapter => RequireRecord(book, GDEChapterData.Schema, chapter.Key));
        // Except drops the two values that stand for no dialogue, and also repeats, so one
        // dialogue used at both ends is checked once.
        foreach (var chapter in All<GDEChapterData>())
            foreach (var dialogue in new[] { chapter.start_dialogue, chapter.end_dialogue }.Except(["", GDEChapterData.NoneKey]))
                RequireRecord(chapter, GDEDialogueData.Schema, dialogue);
        foreach (var item in All<GDEInGameItemData>().Where(item => DataRecord.IsNamed(item.prefab_id)))
            RequirePool(item, item.prefab_id);
    }

    void RequirePool(DataRecord from, string name) =>
        RequireRecord(from, GDEObjectPoolData.Schema, GDEObjectPoolData.KeyPrefix + name);

    /// <summary>
    /// A key that exists under a different schema fails too, since Exists compares the schema.
    /// </summary>
    void RequireRecord(DataRecord from, DataSchema schema, string key) =>
        Require(Exists(schema, key), from.Key, $"names \"{key}\", which is not in {schema.FileName}");
}
