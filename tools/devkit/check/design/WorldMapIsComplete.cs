/*
 * Checks chapters first, for their title, book, closing rescue and dialogues, then counts over all
 * stages how often each animal is freed to learn which report texts must exist.
 */
using Sunvarrow.Data;
using Sunvarrow.Lobby;

namespace Sunvarrow.Devkit;

/// <summary>
/// Every chapter is in one book, has its title and dialogues and ends on a rescue, and every rescue has its report.
/// </summary>
public sealed class WorldMapIsComplete : DesignRule
{
    protected override void Check()
    {
        // Counts listings over all books, so a chapter listed twice in one book fails like one in
        // two books. A chapter in no book is absent here and reads as 0 below.
        var shelved = All<GDEBookData>().SelectMany(book => book.chapters ?? []).CountBy(chapter => chapter.Key).ToDictionary();
        foreach (var chapter in All<GDEChapterData>().Where(chapter => chapter.Key != GDEChapterData.NoneKey))
        {
            RequireTerm(chapter.Key, $"World/{chapter.Key}_title");
            Require(shelved.GetValueOrDefault(chapter.Key) == 1, chapter.Key, "must be in exactly one book");
            Require(new GDEStageData(GDEStageData.KeyOf(chapter.end)).FreedAnimal != null, chapter.Key, "ends without an animal");
            foreach (var dialogue in new[] { chapter.start_dialogue, chapter.end_dialogue }.Where(LobbyManager.IsDialogue))
                Require(Exists(GDEDialogueData.Schema, dialogue), chapter.Key, $"names the missing dialogue \"{dialogue}\"");
        }
        // Stages that free no animal give null, which OfType removes.
        var freed = All<GDEStageData>().Select(stage => stage.FreedAnimal?.Key).OfType<string>();
        // An animal freed in three stages needs the reports 1, 2 and 3.
        foreach (var (animal, rescues) in freed.CountBy(key => key))
            for (var report = 1; report <= rescues; report++)
                RequireTerm(animal, $"Animal/{animal}_report_{report}");
    }

    void RequireTerm(string key, string term) => Require(Localization.Has(term), key, $"needs the term \"{term}\"");
}
