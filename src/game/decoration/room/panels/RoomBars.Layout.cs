/*
 * Builds the two bars as one tree of pictures, labels and touch areas under a pair of sliders. The
 * touch names given here are the ones that VarnholdFrame.TapButton switches on, so the two must
 * change together. Parts that are updated later are kept in fields, and the rest live only in the
 * tree.
 */
namespace Sunvarrow.Decoration;

public sealed partial class RoomBars
{
    /// <summary>
    /// The counters stand 344 units apart on this row, which leaves 34 between the 310-wide touch
    /// areas of hearts and coins.
    /// </summary>
    const float TopRow = 478;

    readonly MoveUpDown _top = new(), _bottom = new();
    readonly Label txtHeartNum = Amount("txtHeart", 150), txtCoinNum = Amount("txtCoin", 150),
        txtJewelNum = Amount("txtStar", 180);
    readonly Label txtStageNumber = Kit.Heading("", 30, 180);
    /// <summary>
    /// Has no picture until ShowHearts chooses between the plain and the unlimited heart.
    /// </summary>
    readonly Image _heartIcon = Kit.Icon(104);
    readonly SceneObject _heartPlus = Plus();
    /// <summary>
    /// Kept in a field because AbovePlayButton reads its position.
    /// </summary>
    readonly SceneObject _play = Decor.Picture("play").Touchable("Icn_Play", 328, 170);

    // The bars slide by layout units, which takes them clear of the screen.
    public RoomBars() => Object.Scaled(LayoutSpace.ClassicScale).Drawn(Depth.Bars).With(
        _top.Object.Tagged(RoomTags.TopBar).With(Decor.Pixels(LayoutSpace.ClassicScale,
            Counter(_heartIcon, txtHeartNum, _heartPlus).At(-780, TopRow).Touchable("Icn_Heart", 310, 96),
            Counter(Kit.Icon(96, "Icons/Common/coin"), txtCoinNum, Plus()).At(-436, TopRow)
                .Touchable("Icn_Coin", 310, 96),
            Counter(Kit.Icon(100, "Icons/Common/gem"), txtJewelNum).At(-92, TopRow),
            Kit.RoundFace("wrench", Tone.Violet, 96).At(654, TopRow).Touchable("Icn_Preview").Hidden(),
            Decor.Picture("home").At(770, TopRow).Touchable("Icn_Home", 108, 108),
            Decor.Picture("options").At(886, TopRow).Touchable("Icn_Option", 108, 108))),
        _bottom.Object.Tagged(RoomTags.BottomBar).With(Decor.Pixels(LayoutSpace.ClassicScale,
            _play.At(768, -442).With(
                Kit.Text("String/room_play", Kit.StyleOn(Tone.Green, 72), 260, 96).At(0, -4),
                Decor.Picture("stage-tag").At(0, 76).With(txtStageNumber)))));

    static Label Amount(string name, float width) => Kit.Heading("", 36, width).Named(name);

    static SceneObject Plus() => Decor.Picture("plus").At(116, -1);

    /// <summary>
    /// The amount sits at 14 beside a plus and at 36 without one. This is settled when the counter
    /// is built, so hiding the heart's plus later does not move its number.
    /// </summary>
    static SceneObject Counter(Image icon, Label amount, SceneObject? plus = null) => new SceneObject("Counter")
        .With(Decor.Picture("counter-plate").At(-108, 0), icon.At(-108, -2), amount.At(plus != null ? 14 : 36, 0))
        .With(plus != null ? [plus] : []);
}
