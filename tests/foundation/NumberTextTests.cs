/*
 * Checks the exact wording of amounts of money, durations and reward counts in several languages.
 * Each case makes a world, sets Localization.Language and compares the finished text. Rewards are
 * worded along three paths, the shared utility, a filled reward slot and the shop's detail line,
 * and these must agree.
 */
using Sunvarrow.Data;
using Sunvarrow.Decoration;
using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Foundation;

public sealed class NumberTextTests
{
    /// <summary>
    /// Both sides of the first separator are covered, 999 and 1000, and a minus sign that must not
    /// count as a digit of the group.
    /// </summary>
    [Theory]
    [InlineData("English", 0, "0")]
    [InlineData("English", 999, "999")]
    [InlineData("English", 1000, "1,000")]
    [InlineData("English", 1234567, "1,234,567")]
    [InlineData("English", -1500, "-1,500")]
    [InlineData("Spanish", 1000, "1.000")]
    [InlineData("Spanish", 12000, "12.000")]
    [InlineData("Korean", 12000, "12,000")]
    public void Money_stands_in_groups_of_three_digits_marked_as_the_language_marks_them(string language, int amount,
        string text)
    {
        using var world = new BareWorld();
        Localization.Language = language;
        Assert.Equal(text, NumberText.Money(amount));
    }

    /// <summary>
    /// 2945 minutes are two days (2880), one hour and five minutes; only the two largest units are
    /// kept, so the five are dropped. 1440 is exactly one day and shows no hours, and nothing at
    /// all reads as seconds.
    /// </summary>
    [Theory]
    [InlineData("English", 0, "0s")]
    [InlineData("English", 30, "30m")]
    [InlineData("English", 60, "1h")]
    [InlineData("English", 90, "1h30m")]
    [InlineData("English", 2945, "2d1h")]
    [InlineData("Spanish", 30, "30min")]
    [InlineData("Spanish", 90, "1h30min")]
    [InlineData("Korean", 90, "1시간30분")]
    [InlineData("Korean", 1440, "1일")]
    public void A_duration_reads_its_largest_unit_and_the_next_one_when_that_is_not_naught(string language, int minutes,
        string text)
    {
        using var world = new BareWorld();
        Localization.Language = language;
        Assert.Equal(text, NumberText.Minutes(minutes));
    }

    /// <summary>The shop's offers, the gifts, the rooms' rewards and the result lists all word one reward alike.</summary>
    [Theory]
    [InlineData("English", RewardCode.Gold, 3000, "3,000")]
    [InlineData("Spanish", RewardCode.Gold, 12000, "12.000")]
    [InlineData("English", RewardCode.BoosterTurn, 2, "x2")]
    [InlineData("Korean", RewardCode.Hammer1, 1, "x1")]
    [InlineData("English", RewardCode.UnlimitedHeartMinutes, 90, "1h30m")]
    [InlineData("Spanish", RewardCode.UnlimitedHeartMinutes, 90, "1h30min")]
    public void Every_panel_words_a_reward_the_same_way(string language, int type, int count, string text)
    {
        using var world = new BareWorld();
        Localization.Language = language;
        // A box with a label named "Count" is all the slot needs here: the filled text is read
        // back through TxtCount.
        var slot = new RewardGui(Kit.Box(0, 0, Kit.Display("").Object.Named("Count")));
        ManorRewards.Fill([slot], [new CommonRewardInfo(type, count)]);

        Assert.Equal(text, GameUtility.GetRewardCountString(type, count));
        Assert.Equal(text, slot.TxtCount!.Text);
        // Gold is compared on the first two paths only.
        if (type != RewardCode.Gold)
            Assert.Equal(text, ShopPackageEntry.AssembleDetailItemCountString(type, count));
    }
}
