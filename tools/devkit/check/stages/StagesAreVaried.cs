/*
 * Turns each stage into a profile, then compares the profiles as a whole, in neighbouring pairs
 * and by feature. Profiles does all the loading and closes its session before the comparisons
 * start, so these work on plain values and need no board.
 */
using Sunvarrow.Board;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>No board comes twice, neighbours differ, and each mechanic is taught before it is used and then used often.</summary>
public sealed class StagesAreVaried : ICheckRule
{
    const int FewestUses = 10;

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        var stages = Profiles(assets);
        string Fault(StageProfile stage, string reason) => $"{assets.FileOf(MapData.PathOf(stage.Number))}: {reason}";

        // Profiles come in order of stage number, so the lowest of a group goes unreported and the
        // others point to it.
        foreach (var twins in stages.GroupBy(stage => stage.Layout))
            foreach (var twin in twins.Skip(1))
                yield return Fault(twin, $"has the layout of stage {twins.First().Number}");
        // Neighbours are neighbours in the list: if stage 4 has no record, 3 and 5 are compared.
        foreach (var (before, stage) in stages.Zip(stages.Skip(1)))
        {
            if (stage.Outline == before.Outline)
                yield return Fault(stage, "has the outline of the stage before it");
            if (stage.Goals == before.Goals)
                yield return Fault(stage, "has the goals of the stage before it");
            if (before.Difficulty > 0 && stage.Difficulty > 0)
                yield return Fault(stage, "is hard, and so is the stage before it");
        }
        foreach (var (feature, taughtAt) in StageProfile.AllFeatures)
        {
            var users = stages.Where(stage => stage.Features.Contains(feature)).ToList();
            // The teaching stage itself may have the feature; with taughtAt 96, stage 95 is
            // reported and 96 is not.
            foreach (var early in users.Where(stage => stage.Number < taughtAt))
                yield return Fault(early, $"has {feature} before stage {taughtAt} teaches it");
            if (users.Count < FewestUses)
                yield return $"stages: {feature} is in only {users.Count} stages, not {FewestUses}";
        }
    }

    static List<StageProfile> Profiles(AssetStore assets)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = assets });
        // Keys that give no number become null and are dropped by OfType.
        var numbers = DataTableStore.Current.GetAll<GDEStageData>().Select(record => GDEStageData.NumberOf(record.Key));
        return [.. numbers.OfType<int>().Order().Select(number =>
        {
            // Each profile must be taken before the next stage is entered, because both go through
            // the one GameManager.Instance. The list is filled before the session is disposed.
            game.EnterStage(number);
            return StageProfile.Of(number, GameManager.Instance);
        })];
    }
}
