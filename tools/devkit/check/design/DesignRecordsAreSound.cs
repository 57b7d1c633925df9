/*
 * Passes on the faults found while loading the design data, then tests the values inside the
 * records, one kind after another. Stages, shop offers, chapters and books share the reward check.
 * Each fault is placed by looking up the record's key in Data.Items, so only keys of loaded
 * records may go to Require.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>Every record can be read, and holds values that the game can play with.</summary>
public sealed class DesignRecordsAreSound : DesignRule
{
    protected override void Check()
    {
        foreach (var fault in Data.Faults)
            Report(fault);
        // Without this test a missing settings record would make Require throw at its key lookup;
        // DesignRecordsAreComplete reports the absence.
        if (Exists(GDESettingsData.Schema, GDESettingsData.NormalKey))
            CheckSettings(Settings);
        All<GDEStageData>().ForEach(CheckStage);
        All<GDEDialogueData>().ForEach(CheckDialogue);
        All<GDEShopData>().ForEach(shop => CheckRewards(shop, shop.Products));
        foreach (var chapter in All<GDEChapterData>().Where(chapter => chapter.Key != GDEChapterData.NoneKey))
        {
            // The key has to repeat the sequence in four digits, so sequence 12 belongs to
            // "ch_0012".
            Require(chapter.Key == $"ch_{chapter.sequence:D4}", chapter.Key, $"has the sequence {chapter.sequence}");
            Require(chapter.start <= chapter.end, chapter.Key, "ends before it starts");
            CheckRewards(chapter, chapter.Rewards);
        }
        foreach (var book in All<GDEBookData>())
        {
            Require(book.chapters != null, book.Key, "has no list of chapters");
            CheckRewards(book, book.Rewards);
        }
        foreach (var pool in All<GDEObjectPoolData>())
            Require(pool.Key == GDEObjectPoolData.KeyPrefix + pool.prefab_name, pool.Key, $"is for \"{pool.prefab_name}\"");
    }

    void CheckSettings(GDESettingsData settings)
    {
        Require(settings.default_heart > 0, settings.Key, "needs a positive default_heart");
        Require(settings.refill_interval_heart > 0, settings.Key, "needs a positive refill_interval_heart");
        // The pattern fails for null as well as for an empty list.
        Require(settings.req_gold_continue is [_, ..], settings.Key, "needs a price in req_gold_continue");
    }

    void CheckStage(GDEStageData stage)
    {
        // The number read from the key must build the same key again, so the spelling counts as
        // well as the number.
        var isNumbered = GDEStageData.NumberOf(stage.Key) is { } number && stage.Key == GDEStageData.KeyOf(number);
        Require(isNumbered, stage.Key, "is not a key like \"map_0001\"");
        Require(stage.move_limit > 0, stage.Key, "has no moves");
        Require(stage.Goals.Any(), stage.Key, "has no goal");
        // Weights of 0, 3, 0 pass; 0, 0, 0 fails for want of a colour, and 5, -1 for the negative.
        Require(stage.ColorWeights.Max() > 0 && stage.ColorWeights.Min() >= 0, stage.Key, "has no usable colour weights");
        Require(stage.difficulty is >= 0 and <= 2, stage.Key, $"has the unknown difficulty {stage.difficulty}");
        CheckRewards(stage, stage.Rewards);
    }

    void CheckDialogue(GDEDialogueData dialogue)
    {
        // Two absent lists compare as equal and pass, but an absent list beside an empty one does
        // not.
        Require(dialogue.person?.Count == dialogue.side?.Count, dialogue.Key, "needs one side for each person");
        Require(dialogue.side?.All(side => side is 1 or 2) ?? true, dialogue.Key, "has a side other than 1 and 2");
    }

    void CheckRewards(DataRecord record, CommonRewardInfo[] rewards)
    {
        // An entry equal to default is an unused slot and needs no known type.
        foreach (var reward in rewards.Where(reward => reward != default))
            Require(RewardCode.IsKnown(reward.RewardType), record.Key, $"pays the unknown reward type {reward.RewardType}");
    }
}
