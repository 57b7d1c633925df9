using Sunvarrow.Data;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>
/// Each stage keeps to the campaign's bounds, and the gems that the stages pay keep pace with the manor's prices.
/// </summary>
public sealed class StagesAreBalanced : DesignRule
{
    /// <summary>The manor is finished within so many stages of the last.</summary>
    const int FinishWithin = 30;

    /// <summary>The most stages between one prop and the next.</summary>
    const int LongestWait = 5;

    protected override void Check()
    {
        var stages = All<GDEStageData>().OrderBy(stage => stage.Key, StringComparer.Ordinal).ToList();
        foreach (var stage in stages)
        {
            Require(stage.move_limit is >= Campaign.FewestMoves and <= Campaign.MostMoves, stage.Key,
                $"must have {Campaign.FewestMoves} to {Campaign.MostMoves} moves");
            Require(stage.Goals.Count() <= Campaign.MostGoals, stage.Key, $"has more than {Campaign.MostGoals} goals");
            Require(stage.ColorWeights.Count(weight => weight > 0) >= Campaign.FewestColors, stage.Key,
                $"has fewer than {Campaign.FewestColors} colours");
            Require(stage.reward_gold > 0, stage.Key, "pays no gems");
        }
        CheckPace(stages);
    }

    /// <summary>Follows a player who buys each prop as soon as the gems allow.</summary>
    void CheckPace(List<GDEStageData> stages)
    {
        var (gems, cleared) = (Settings.default_gem, 0);
        foreach (var prop in RoomTables.PropRows(Resources.Assets))
        {
            var (price, boughtLast) = (prop.Int("price"), cleared);
            while (gems < price && cleared < stages.Count)
                gems += stages[cleared++].reward_gold;
            gems -= price;
            if (cleared - boughtLast > LongestWait)
                Report($"stages: the prop \"{prop.Text("name_id")}\" takes {cleared - boughtLast} stages to afford");
        }

        if (gems < 0)
            Report($"stages: together they pay {-gems} gems too few to finish the manor");
        else if (cleared < stages.Count - FinishWithin)
            Report($"stages: the manor can be finished after stage {cleared} of {stages.Count}");
    }
}
