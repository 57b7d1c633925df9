namespace Sunvarrow.Data;

/// <summary>One puzzle stage: its goals, moves, colours and rewards. Its board is the map of the same key.</summary>
[DataSchema("Stage")]
public sealed partial class GDEStageData
{
    public partial bool tutorial { get; set; }

    /// <summary>0 normal, 1 hard, 2 very hard.</summary>
    public partial int difficulty { get; set; }

    // How many of each thing the stage asks for; see Goals.
    public partial int req_puzzle_0 { get; set; }
    public partial int req_puzzle_1 { get; set; }
    public partial int req_puzzle_2 { get; set; }
    public partial int req_puzzle_3 { get; set; }
    public partial int req_puzzle_4 { get; set; }
    public partial int req_puzzle_5 { get; set; }
    public partial int req_paper { get; set; }
    public partial int req_box { get; set; }
    public partial int req_off_work { get; set; }
    public partial int req_buried_char { get; set; }
    public partial int req_yoyo { get; set; }
    public partial int req_turf { get; set; }
    public partial int req_cat { get; set; }

    public partial int move_limit { get; set; }

    // How often each colour spawns; 0 leaves it out.
    public partial int puzzle_0 { get; set; }
    public partial int puzzle_1 { get; set; }
    public partial int puzzle_2 { get; set; }
    public partial int puzzle_3 { get; set; }
    public partial int puzzle_4 { get; set; }
    public partial int puzzle_5 { get; set; }

    /// <summary>What holds the stage's animal: 0 nothing, 1 a net, more a trap.</summary>
    public partial int trap_type { get; set; }

    /// <summary>The length of a run of stages that starts here and pays the four rewards at its end; 0 for none.</summary>
    public partial int req_stage_no { get; set; }

    /// <summary>The four rewards of the run, empty ones included.</summary>
    [ItemList("reward_item", 4)]
    public partial CommonRewardInfo[] Rewards { get; }

    /// <summary>Despite the name, the gems paid for a clear.</summary>
    public partial int reward_gold { get; set; }

    /// <summary>The variant of the stage's animal.</summary>
    public partial string custom_string_1 { get; set; }

    public partial string tutorial_name { get; set; }

    public partial GDEAnimalData? reward_animal { get; set; }

    public List<int>? dialogue_weight;

    /// <summary>The animal that clearing the stage frees, or null.</summary>
    public GDEAnimalData? FreedAnimal => reward_animal is { Key: not GDEAnimalData.NoneKey } ? reward_animal : null;

    /// <summary>The spawn weights by <see cref="BlockColorType"/>.</summary>
    public int[] ColorWeights => [puzzle_0, puzzle_1, puzzle_2, puzzle_3, puzzle_4, puzzle_5];

    /// <summary>What the stage asks for, in the order in which panels list it.</summary>
    public IEnumerable<(GameObjectiveType Type, int Count)> Goals => new (GameObjectiveType, int Count)[]
    {
        (GameObjectiveType.BlockNormal0, req_puzzle_0),
        (GameObjectiveType.BlockNormal1, req_puzzle_1),
        (GameObjectiveType.BlockNormal2, req_puzzle_2),
        (GameObjectiveType.BlockNormal3, req_puzzle_3),
        (GameObjectiveType.BlockNormal4, req_puzzle_4),
        (GameObjectiveType.BlockNormal5, req_puzzle_5),
        (GameObjectiveType.Document, req_paper),
        (GameObjectiveType.Box, req_box),
        (GameObjectiveType.OffWork, req_off_work),
        (GameObjectiveType.IceObject, req_buried_char),
        (GameObjectiveType.Yoyo, req_yoyo),
        (GameObjectiveType.Grass, req_turf),
    }.Where(goal => goal.Count > 0);

    public static string KeyOf(int stageNumber) => $"map_{stageNumber:D4}";

    /// <summary>The number after the first underscore of a key, or null.</summary>
    public static int? NumberOf(string key) =>
        key.Split('_') is [_, var digits, ..] && int.TryParse(digits, out var number) ? number : null;
}
