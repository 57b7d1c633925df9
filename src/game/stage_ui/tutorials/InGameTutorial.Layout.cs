/*
 * Builds, once per runner, the dims, holes, finger and tap cover that lessons use, and keeps them
 * in fields which the rest of the class switches on and off. Build is the way in: BoardDim, Finger
 * and ScreenCover each return a subtree and fill their fields on the way. Everything hangs under
 * the hidden "Aids" group, so a part is seen only while both the group and the part itself are
 * active.
 */
namespace Sunvarrow.StageUi;

public sealed partial class InGameTutorial
{
    /// <summary>Scripts draw their copies of the display above the screen's dim.</summary>
    public const int CopyOrder = CoverOrder + 1;

    /// <summary>
    /// A copy of the display is drawn at CanvasOrder.Scene + 11, one above this cover at + 10.
    /// </summary>
    const int CoverOrder = CanvasOrder.Scene + 10;

    /// <summary>Marked tiles and pieces are raised to between these two.</summary>
    const int DimOrder = 1980, FingerOrder = 3000;

    /// <summary>
    /// A mask 80 units wide covers 80 * 7.4 = 592 pixels, and 152 pixels of finger art make one
    /// world unit.
    /// </summary>
    const float PixelsPerMaskUnit = 7.4f, PixelsPerWorldUnit = 152;

    readonly SceneObject[] _maskWorld = [new SceneObject("Mask0").Hidden(), new SceneObject("Mask1").Hidden()];
    /// <summary>
    /// Entry i is the rectangle of _maskWorld[i]. The constructor fills it because a field
    /// initializer cannot read another instance field.
    /// </summary>
    readonly AnchoredRect[] _rttrMaskWorld;
    readonly CameraCanvas _canvasWorld = new(sortingLayer: "", DimOrder) { ScaleFactor = PixelsPerMaskUnit };
    readonly Animator _animFingerDirection = StageLook.Animation("finger_swipe");
    readonly Animator _animFingerTab = StageLook.Animation("finger_tap");
    readonly Image _imgCoverTopmost = Image.Plain(Palette.Dim);

    SceneObject _group = null!, _coverWorld = null!, _coverTopmost = null!;
    SceneObject _finger = null!, _fingerDirection = null!, _fingerTab = null!, _trFinger = null!;
    Image _imgCoverWorld = null!;

    InGameTutorial() => _rttrMaskWorld = [.. _maskWorld.Select(mask => mask.Rect)];

    public static InGameTutorial Build()
    {
        var runner = new InGameTutorial();
        runner._group = new SceneObject("Aids").Hidden().With(runner.BoardDim(), runner.Finger(), runner.ScreenCover());
        return runner.With(runner._group);
    }

    SceneObject BoardDim()
    {
        // The holes are the mask objects themselves, so moving or sizing a mask changes the hole.
        _imgCoverWorld = new CutOutImage(Palette.Dim) { Holes = _maskWorld, HoleRadius = 3 };
        _coverWorld = _imgCoverWorld.Stretched().Object.Named("BoardDim").Hidden();
        return _canvasWorld.Object.With(_coverWorld).With(_maskWorld);
    }

    /// <summary>
    /// The pill is a sibling of the dim image, and FadeUp is given only the image. Its one-second
    /// delay matches ReadingTime, before which SayUntilTap does not end.
    /// </summary>
    SceneObject ScreenCover() => new Canvas(CoverOrder).With(_coverTopmost = Kit.TouchArea(OnClickTopmostCover)
        .Named("TutorialCover").With(_imgCoverTopmost.Stretched(), Kit.Pill("Tutorial/click_to_continue", Tone.Green, 56)
            .Anchored(Anchor.TopRight, -240, -70).Having(new FadeIn(0.3f, delay: 1), new Pulse())).Object.Hidden());

    SceneObject Finger()
    {
        _trFinger = new SceneObject("Finger").With(_fingerDirection = Hand(_animFingerDirection), _fingerTab = Hand(_animFingerTab));
        // The hand is laid out in pixels but stands in the world: the 130-pixel ring becomes 130 /
        // 152, about 0.86 units.
        _trFinger.LocalScale = new Vector2(1 / PixelsPerWorldUnit);
        return _finger = new SceneObject("Pointer").Having(new DrawGroup { SortingOrder = FingerOrder }).Hidden().With(_trFinger);
    }

    static SceneObject Hand(Animator gesture) => new SceneObject("Gesture").Having(gesture).With(
        Kit.Icon(130, "Art/effects/ring").Named("Ripple"),
        new SceneObject("Hand").With(new SpriteRenderer("Art/decoration/interface/finger") { PixelsPerUnit = 1.2f }.At(14, -14)));
}
