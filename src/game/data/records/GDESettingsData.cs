namespace Sunvarrow.Data;

/// <summary>The game's balance constants.</summary>
[DataSchema("Settings")]
public sealed partial class GDESettingsData
{
    public const string NormalKey = "setting_normal";

    // Base gold for a cleared stage.
    public partial int clear_reward_normal { get; set; }
    public partial int clear_reward_hard { get; set; }
    public partial int clear_reward_veryhard { get; set; }
    public partial int clear_reward_bomb { get; set; }

    /// <summary>Moves granted by a continue.</summary>
    public partial int continue_add_move { get; set; }

    /// <summary>The hearts of a new player, and the most that anyone holds.</summary>
    public partial int default_heart { get; set; }

    public partial int default_gold { get; set; }
    public partial int default_gem { get; set; }

    /// <summary>Gold for filling the hearts.</summary>
    public partial int heart_full_price { get; set; }

    public partial int ad_gold_amount { get; set; }

    // Minutes until the next advertisement of the kind is offered.
    public partial int ad_gold_interval { get; set; }
    public partial int ad_heart_interval { get; set; }

    /// <summary>The last playable stage.</summary>
    public partial int stage_limit { get; set; }

    /// <summary>Goes into every row of the play log.</summary>
    public partial int balancing_version { get; set; }

    /// <summary>Minutes per heart.</summary>
    public partial float refill_interval_heart { get; set; }

    /// <summary>Gold for each continue of one stage; the last price repeats.</summary>
    public List<int>? req_gold_continue;

    /// <summary>By slot number, the stage that unlocks each timed animal reward.</summary>
    public List<int>? animal_reward_open_level;
}
