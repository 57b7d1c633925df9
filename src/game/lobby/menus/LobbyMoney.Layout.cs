/*
 * Builds the money bar, with hearts on the left and gold and the options button on the right,
 * under a hidden panel that ShowPanel reveals.
 */
namespace Sunvarrow.Lobby;

public sealed partial class LobbyMoney
{
    public static LobbyMoney Build()
    {
        var bar = new LobbyMoney { DefaultMenuPosition = -16 };
        var gold = Kit.Counter("Icons/Common/coin", out bar._txtGoldCount, out bar._btnShop);
        // Needs Kit.Counter to name its icon "Icon"; Hearts relies on the same name.
        bar._rttrGoldIcon = gold.Find("Icon")!.Rect;
        return bar.Sized(Screen.Width, 112).Docked(Anchor.Top).With(bar._panel = Kit.Layer("MoneyBar",
            bar.Hearts().Docked(Anchor.Left, 32),
            gold.Named("Gold").Docked(Anchor.Right, -168),
            bar._btnOption = Kit.RoundButton("gear").Docked(Anchor.Right, -32)).Hidden());
    }

    SceneObject Hearts()
    {
        var hearts = Kit.Counter("Icons/Common/heart", out _txtHeartTimer, width: 330).Named("Hearts");
        _txtHeartTimer.Sized(160, 45).At(14, 1);
        // The count is a child of the heart icon, so UpdateHeart hides both with one call while
        // hearts are unlimited.
        _iconHeart = hearts.Find("Icon")!.With(_txtHeartCount = Kit.Number("", 44, 70).At(0, 4));
        _rttrHeartIcon = _iconHeart.Rect;
        // The time event icon takes the heart's place then.
        return hearts.With(
            _iconHeartTimeEvent = Kit.Icon(100, "Icons/Common/heart-forever").Anchored(Anchor.Left, 48, -2).Hidden(),
            _heartShopButton = _btnHeartShop =
                Kit.Pressable(Kit.Icon(60, "plus")).Named("HeartShop").Anchored(Anchor.Right, -38, 0).Hidden());
    }
}
