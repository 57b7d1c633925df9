/*
 * Checks the static helpers that turn game data into text, prices, goals and icons, together with
 * the random choice and shuffle. The tests that touch tables, assets, the host language or random
 * numbers open a BareWorld first and put their rows into DataTableStore.Current, so expected
 * values come from the rows written here. The icon test also replaces two sprite sheets and runs
 * the loading processes to their end before its main lookups.
 */
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Foundation;

public class UtilityTests
{
    /// <summary>
    /// Tab-separated terms with a key column and an English column. The digit_group row supplies
    /// the comma that appears in "1,500".
    /// </summary>
    static readonly AssetStore Units = AssetStore.Empty.With(
        ("terms/units.tsv", "key\tEnglish\nCommon/days\td\nCommon/hours\th\nCommon/minutes\tm\nCommon/seconds\ts\nCommon/digit_group\t,\n"));

    /// <summary>
    /// Minutes are split into days, hours and minutes, and units that come to zero are left out.
    /// 1565 is 1440 + 120 + 5, which reads "1d2h": the five odd minutes are dropped once days are
    /// shown. Zero still gives "0s" rather than an empty text.
    /// </summary>
    [Theory]
    [InlineData(RewardCode.UnlimitedHeartMinutes, 0, "0s")]
    [InlineData(RewardCode.UnlimitedHeartMinutes, 30, "30m")]
    [InlineData(RewardCode.UnlimitedHeartMinutes, 90, "1h30m")]
    [InlineData(RewardCode.UnlimitedHeartMinutes, 1440, "1d")]
    [InlineData(RewardCode.UnlimitedHeartMinutes, 1565, "1d2h")]
    [InlineData(RewardCode.BoosterTurn, 3, "x3")]
    [InlineData(RewardCode.RemoveAds, 1, "")]
    [InlineData(RewardCode.Gold, 1500, "1,500")]
    public void A_reward_is_counted_in_its_own_unit(int type, int count, string text)
    {
        using var world = new BareWorld(Units);
        Assert.Equal(text, GameUtility.GetRewardCountString(type, count));
    }

    /// <summary>
    /// The streak is an index into the price list and is held at the last entry, so streak 5 in a
    /// list of three still costs 400. An empty list falls back to 900.
    /// </summary>
    [Theory]
    [InlineData("[100, 200, 400]", 1, 200)]
    [InlineData("[100, 200, 400]", 5, 400)]
    [InlineData("[]", 0, 900)]
    public void The_last_continue_price_repeats(string prices, int streak, int price)
    {
        using var world = new BareWorld();
        DataTableStore.Current.Put<GDESettingsData>("prices", $$"""{ "req_gold_continue": {{prices}} }""");
        Assert.Equal(price, GameUtility.GetContinuePrice(new GDESettingsData("prices"), streak));
    }

    /// <summary>
    /// The parts are weighted 10000, 100 and 1, so 1.10.0 gives 10000 + 1000 = 11000 and sorts
    /// above 1.2.3 at 10203. A missing or non-numeric part gives -1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("1.10.0", 11000)]
    [InlineData("1.2", -1)]
    [InlineData("1.2.x", -1)]
    public void A_version_is_three_numbers(string version, int number) =>
        Assert.Equal(number, GameUtility.GetVersionNumber(version));

    /// <summary>
    /// The code is mostly the language in capitals, but "nb" becomes NO. "mt" comes out as EN and
    /// so does not count as EEA.
    /// </summary>
    [Theory]
    [InlineData("de", "DE", true)]
    [InlineData("nb", "NO", true)]
    [InlineData("da", "DA", true)]
    [InlineData("sv", "SV", true)]
    [InlineData("sl", "SL", true)]
    [InlineData("mt", "EN", false)]
    [InlineData("ko", "KO", false)]
    public void Consent_goes_by_the_system_language(string language, string code, bool isEea)
    {
        using var world = new BareWorld();
        Host.SystemLanguage = language;
        Assert.Equal((code, isEea), (GameUtility.GetTwoLetterIsoCode(), GameUtility.IsEeaCountry()));
    }

    [Fact]
    public void A_stage_lists_only_the_goals_it_has()
    {
        using var world = new BareWorld();
        DataTableStore.Current.Put<GDEStageData>("map_9001", """{ "req_off_work": 2, "req_box": 12, "req_puzzle_2": 30 }""");
        // The dictionary starts with a goal that the stage lacks. Its absence from the result
        // shows that the method empties what it is given before filling it.
        var goals = new Dictionary<GameObjectiveType, int> { [GameObjectiveType.Grass] = 1 };

        GameUtility.GetStageObjectives(9001, goals);
        Assert.Equal("[BlockNormal2, 30] [Box, 12] [OffWork, 2]", string.Join(' ', goals));
    }

    [Fact]
    public void A_weighted_choice_follows_its_weights()
    {
        using var world = new BareWorld();
        // The weights add up to 4, so index 1 should take a quarter of 4000 draws, about 1000, and
        // index 3 the rest. The margin of 100 is over three standard deviations. Indexes of weight
        // zero must not appear at all.
        var draws = Enumerable.Range(0, 4000).CountBy(_ => MathUtility.RandomWeighted(0, 1, 0, 3)).ToDictionary();

        Assert.Equal([1, 3], draws.Keys.Order());
        Assert.InRange(draws[1], 900, 1100);
        // With no positive weight there is nothing to choose, and -1 says so.
        Assert.Equal(-1, MathUtility.RandomWeighted(0, 0));
        Assert.Equal(-1, MathUtility.RandomWeighted(new List<int>()));
    }

    [Fact]
    public void A_shuffle_can_give_every_order()
    {
        using var world = new BareWorld();
        // Three letters have six orders. The chance that a fair shuffle misses one of them in 100
        // tries is below one in a million.
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            MathUtility.Shuffle(letters);
            return new string(letters);
        });
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }

    [Fact]
    public void Icons_are_found_by_their_place_or_by_the_stage_that_frees_the_animal()
    {
        // The symbols are named i0 to i24 after their position, so a returned name shows directly
        // which place in the sheet was looked up.
        using var world = new BareWorld(GameApp.Assets.With(
            Sheet("icons/common.svg", Enumerable.Range(0, 25).Select(i => $"i{i}")),
            Sheet("icons/animals.svg", ["crab", "crab_off", "crab_off_can"])));
        DataTableStore.Current.Put<GDEAnimalData>("an_test", """{ "icon": "crab" }""");
        DataTableStore.Current.Put<GDEStageData>("map_9001", """{ "reward_animal": "an_test", "custom_string_1": "can" }""");
        DataTableStore.Current.Put<GDEStageData>("map_9002", """{ "reward_animal": "an_test" }""");
        DataTableStore.Current.Put<GDEStageData>("map_9003", "{}");
        var icons = ResourceManager.Instance;
        // Before the sheets are loaded a lookup gives null instead of throwing.
        Assert.Null(icons.GetRewardIcon(RewardCode.Heart));

        BareWorld.Drain(DataManager.Instance.InitializeProcess());
        BareWorld.Drain(icons.Initialize());
        // An animal icon goes from the stage to its reward_animal and on to that animal's icon
        // name. The off look adds "_off", plus "_can" when the stage's custom_string_1 is "can",
        // as for 9001 but not 9002. Stage 9003 frees no animal and gives null.
        Sprite?[] found =
        [
            icons.GetRewardIcon(RewardCode.RemoveAds), icons.GetRewardIcon(4),
            icons.GetInGameItemIcon(InGameItemType.Booster_Bomb, on: false),
            icons.GetInGameItemIcon(InGameItemType.None, on: false),
            icons.GetAnimalIcon(9001, on: true), icons.GetAnimalIcon(9001, on: false), icons.GetAnimalIcon(9002, on: false),
            icons.GetAnimalIcon(9003, on: true),
        ];
        Assert.Equal(["i24", null, "i13", null, "crab", "crab_off_can", "crab_off", null], found.Select(sprite => sprite?.Name));
    }

    /// <summary>
    /// Makes one asset entry, a file name with an SVG holding an empty symbol per name, in the
    /// order given.
    /// </summary>
    static (string, string) Sheet(string file, IEnumerable<string> names) => (file, $"""
        <svg xmlns="http://www.w3.org/2000/svg">{string.Concat(names.Select(name => $"<symbol id='{name}' viewBox='0 0 1 1'/>"))}</svg>
        """);
}
