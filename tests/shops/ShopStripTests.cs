using Sunvarrow.App;
using Sunvarrow.Decoration;
using Sunvarrow.Tests.Decoration;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Shops;

public sealed class ShopStripTests : IDisposable
{
    const string Starter = "Shop_Package3_00", FirstPackage = "Shop_Package3_01", LastGoldPack = "Shop_Jewelry3_06";

    readonly TestRoom _room = new(save: save => save.Gold = 0);

    public ShopStripTests() => Game.Open(Ui.ShowShop);

    GameSession Game => _room.Game;

    static UIManager Ui => UIManager.Instance;

    static bool IsAsking => Scenes.Find<SystemOverlay>() != null;

    public void Dispose() => _room.Dispose();

    [Fact]
    public void An_offer_pays_when_accepted_lists_its_contents_and_leaves_the_shop_open()
    {
        Game.Buy(FirstPackage, "StoreDecline");
        Assert.Equal((0, false), (Game.Core.Gold, Ui.IsOpenShowRewardResult()));

        Game.Buy(FirstPackage);
        Assert.Equal(3000, Game.ReadSave().Gold);
        Assert.Equal("1h 3,000 x2 x1 x1 x2 x2", Scenes.Find<ShowRewardCtrl>()!.Object.Amounts());
        Assert.Equal(["3,000"], Scenes.Find<ShopOutCtrl>()!.Object.Find("Popup/Purse")!.Words());

        Game.Run(1.5f);
        Game.Tap(Screen.Center);
        Game.Run(0.2f);
        Assert.Equal((false, true, false), (Ui.IsOpenShowRewardResult(), Ui.IsOpenShop(), IsAsking));
    }

    [Fact]
    public void The_purse_stands_over_the_gold_of_the_room_and_in_its_corner_elsewhere()
    {
        var purse = Scenes.Find<ShopOutCtrl>()!.Object.Find("Popup/Purse")!;
        var distance = Vector2.Distance(Game.ScreenPointOf(Scenes.Find("Icn_Coin")!), Game.ScreenPointOf(purse));
        Assert.True(distance < 2, $"The purse stands {distance} px from the room's gold");

        Scenes.Find<ShopOutCtrl>()!.HidePanel();
        Game.EnterScene(ManorScenes.Carousel);
        Game.Open(Ui.ShowShop);
        var corner = purse.Rect.WorldBounds;
        Assert.Equal((30f, Screen.Height - 16f), (corner.Min.X, corner.Max.Y));
    }

    [Fact]
    public void The_starter_pack_sells_once_frees_the_room_and_gives_its_place_to_the_first_package()
    {
        _room.Frame.shopOn = SaveData.Instance.varnholdShopOn = true;
        var place = PointOf(Starter);

        Game.Buy(Starter);
        Assert.Equal((true, false), (Game.ReadSave().starterKitSold, Ui.IsOpenShop()));
        _room.Bot.Settle();

        Game.Open(Ui.ShowShop);
        Assert.Null(Scenes.Find(Starter));
        Assert.Equal(place, PointOf(FirstPackage));
    }

    [Fact]
    public void The_strip_stops_at_both_ends_and_starts_over_when_reopened()
    {
        var start = PointOf(Starter);
        Game.Drag(start, start.WithX(1500));
        Assert.Equal(start, PointOf(Starter));

        Game.Drag(new Vector2(1700, 500), new Vector2(100, 500));
        Assert.Equal(Screen.Width - start.X, PointOf(LastGoldPack).X, tolerance: 1);
        Assert.Equal(PointOf(LastGoldPack).X, PointOf("Shop_Jewelry3_05").X);
        Assert.False(IsAsking);

        Game.Tap("Icn_Exit");
        Assert.False(Ui.IsOpenShop());
        Game.Open(Ui.ShowShop);
        Assert.Equal(start, PointOf(Starter));
    }

    [Theory]
    [InlineData("PackName_0", "Welcome Gift")]
    [InlineData("PackGold_1", "3,000")]
    [InlineData("Package_1_1", "1h")]
    [InlineData("Package_3_1", "12h")]
    [InlineData("JewelGold_4", "12,000")]
    [InlineData("UI_ShopJWCount", "0")]
    public void Each_offer_is_worded_on_the_labels_that_carry_its_tag(string tag, string shown) =>
        Assert.Equal([shown], Scenes.FindWithTag(tag)!.Words());

    [Theory]
    [InlineData(8, 4, true)]
    [InlineData(9, 1, false)]
    [InlineData(0, 12, false)]
    public void Only_a_short_and_steady_touch_picks_an_offer(float pixelsPerFrame, int frames, bool picks)
    {
        var point = PointOf(FirstPackage);
        Game.Drag(point, point - new Vector2(pixelsPerFrame * frames, 0), frames);
        Game.Step(5);
        Assert.Equal(picks, IsAsking);
    }

    [Fact]
    public void Answering_a_message_in_front_of_the_shop_picks_nothing()
    {
        Game.Open(Ui.ShowApplicationQuitDialogue);
        Game.Tap("ModalNo");
        Game.Step(5);
        Assert.Equal((false, true), (IsAsking, Ui.IsOpenShop()));
    }

    Vector2 PointOf(string name) => Game.ScreenPointOf(Scenes.Find(name)!);
}
