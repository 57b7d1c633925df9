using Sunvarrow.Data;
using Sunvarrow.Decoration;
using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using Sunvarrow.Tests.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Shops;

public sealed class TimeWordingTests
{
    [Theory]
    [InlineData("English", 30)]
    [InlineData("Spanish", 120)]
    [InlineData("Korean", 30)]
    [InlineData("Korean", 720)]
    public void The_room_shop_writes_a_time_as_every_other_panel_of_the_language_does(string language, int minutes)
    {
        using var world = new BareWorld();
        Localization.Language = language;
        var slot = new RewardGui(Kit.Box(0, 0, Kit.Display("").Object.Named("Count")));
        ManorRewards.Fill([slot], [new CommonRewardInfo(RewardCode.UnlimitedHeartMinutes, minutes)]);
        Assert.Equal(GameUtility.GetRewardCountString(RewardCode.UnlimitedHeartMinutes, minutes), slot.TxtCount!.Text);
    }
}
