/*
 * Builds the keys that must exist from the stage limit, the item types and the days of a week, and
 * reports those with no record of the matching schema, in one fault for each schema.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>Every record that the game asks for by a fixed key, or by a stage number, is there.</summary>
public sealed class DesignRecordsAreComplete : DesignRule
{
    const int WeeklyRewardDays = 7;

    protected override void Check()
    {
        // A negative stage_limit would make Enumerable.Range throw, so it counts as zero and asks
        // for no stages.
        var stages = Enumerable.Range(1, Math.Max(Settings.stage_limit, 0)).ToList();
        var items = Enum.GetValues<InGameItemType>().Where(type => type != InGameItemType.None);
        var days = Enumerable.Range(1, WeeklyRewardDays);
        RequireAll(GDESettingsData.Schema, [GDESettingsData.NormalKey]);
        RequireAll(GDEStageData.Schema, stages.Select(GDEStageData.KeyOf));
        RequireAll(GDEInGameItemData.Schema, items.Select(GDEInGameItemData.KeyOf));
        RequireAll(GDEShopData.Schema, days.SelectMany(day => new[] { $"event_weekly_{day:00}", $"event_weekly_{day:00}_01" }));

        var chapters = All<GDEChapterData>();
        // Both ends of a chapter count: with chapters 1-10 and 10-20, stage 10 is in two and is
        // reported, as is a stage in none.
        var astray = stages.Where(stage => chapters.Count(chapter => chapter.start <= stage && stage <= chapter.end) != 1);
        ReportMissing(GDEChapterData.Schema, "not in exactly one chapter: stage", astray.Select(stage => $"{stage}"));
    }

    void RequireAll(DataSchema schema, IEnumerable<string> keys) =>
        ReportMissing(schema, "lacks", keys.Where(key => !Exists(schema, key)));
}
