/*
 * Builds the display beside the board: the score column on the left, the hammers and options on
 * the right, and the notes that appear over them. Build composes the tree, and the helper methods
 * fill the fields as they create each part. Only then are the goal rows and hammer slots read back
 * from the tree into their collections. ScoreColumn also serves the tutorial copies, which call it
 * on a menu of their own.
 */
namespace Sunvarrow.StageUi;

public sealed partial class InGameMainMenu
{
    /// <summary>Narrow enough to stay clear of an eleven-column board.</summary>
    const float ColumnContent = 230;

    /// <summary>
    /// Picked by whether the sound is on, so the first sprite of each pair goes with true.
    /// </summary>
    static readonly OnOffSprite _bgmOptionSprites = new(Kit.Sprite("music-on"), Kit.Sprite("music-off"));
    static readonly OnOffSprite _sfxOptionSprites = new(Kit.Sprite("sound-on"), Kit.Sprite("sound-off"));

    // The flames sit in the corners that the round buoy leaves free under the awning, clear of its rope.
    readonly Image[] _imgDifficulty = [Kit.Icon(50, "flame").At(-100, 97), Kit.Icon(50, "flame").At(100, 97)];

    SceneObject _panel = null!, _rttrTopArea = null!, _rttrBottomArea = null!, _goalPanel = null!, _resultPanel = null!;
    SceneObject _optionDetails = null!, _bottomMovesWarning = null!, _resultSkillMessage = null!, _activeItemInfo = null!;
    /// <summary>
    /// ParentGoals is the same object as _goalPanel; its children are the goal rows. The children
    /// of _trActiveItems are the hammer slots.
    /// </summary>
    SceneObject ParentGoals = null!, _trActiveItems = null!;
    AnchoredRect _rttrMoveCount = null!;
    Label _txtStageNumber = null!, _txtMoveCounter = null!, _txtResultGold = null!, _txtMoveWarningCount = null!,
        _txtActiveItemInfo = null!;
    Image _imgOptionBgm = null!, _imgOptionSfx = null!, _imgActiveItemIcon = null!;
    Button _btnOption = null!, _btnOptionBgm = null!, _btnOptionSfx = null!, _btnExitGame = null!,
        _btnCloseActiveItemInfo = null!;
    Animator _animator = null!, _animatorMoveCounter = null!;

    /// <summary>
    /// The panel starts hidden, as do the hammer note, the moves warning and the skip message. The
    /// skip message comes last, so its touch area lies over the rest and a tap anywhere on it
    /// reaches OnClickResultBackground.
    /// </summary>
    public static InGameMainMenu Build()
    {
        var menu = new InGameMainMenu();
        menu.Stretched().With(menu._panel = Kit.Layer("Display",
            menu._rttrTopArea = menu.ScoreColumn().Docked(Anchor.TopLeft, 20, DefaultTopMenuPosition),
            menu._rttrBottomArea = menu.HammerColumn().Docked(Anchor.BottomRight, -62, 26).Named("Hammers"),
            menu._activeItemInfo = menu.HammerNote().Docked(Anchor.TopRight, -14, -30).Having(new PopIn()).Hidden(),
            menu._bottomMovesWarning = Kit.Pill(out menu._txtMoveWarningCount, "", Tone.Coral, 62)
                .Anchored(Anchor.BottomLeft, 165, 80).Having(new PopIn()).Hidden(),
            menu._resultSkillMessage = Kit.TouchArea(menu.OnClickResultBackground)
                .With(Kit.Pill("InGame/tap_to_skip", Tone.Teal, 58).Anchored(Anchor.Bottom, 0, 44).Having(new Pulse(0.04f)))
                    .Hidden())
            .Having(StageLook.Animation("display"), new AnimationEventListener()).Hidden());
        // Both calls read children of objects made above, so they must follow the composition;
        // earlier, those fields would still be null.
        menu.InitializeObjectiveGui();
        menu.InitializeActiveItems();
        return menu;
    }

    /// <summary>A goal's slot: its icon, its count over a shadow, and the mark that it is done.</summary>
    static SceneObject GoalRow()
    {
        // ObjectiveInfo.Read looks these parts up by name: "Icon", "Count", "Count/Value",
        // "Count/Back" and "Complete Mark". A renamed part would not fail, but would no longer be
        // updated.
        var back = Kit.Number("", 56, 112).At(0, -5).Named("Back");
        back.Color = Palette.Plum.WithAlpha(0.45f);
        // The shadow comes first, so that the value is drawn over it.
        var count = new SceneObject("Count").At(46, 0).With(back, Kit.Number("", 56, 112).Named("Value"));
        // Stands at the same place as the count, because ShowCount hides one when it shows the
        // other.
        var done = Kit.Icon(68, "tick").At(46, 0).Object.Named("Complete Mark").Having(new PopIn())
            .With(StageLook.Sparks(8, 400));
        // Hidden until InitializeObjectives gives the row a goal, so a stage with two goals shows
        // two rows.
        return Kit.Picture("well", ColumnContent, 104).With(Kit.Icon(88).At(-58, 2).Named("Icon"), count, done).Object
            .Named("Goal").Having(StageLook.Animation("goal_row")).Hidden();
    }

    /// <summary>
    /// Sets the stage number, move counter, goal and result fields as it goes. GoalCopy and
    /// MoveCopy read some of them right after the call, and CopyOf blanks out everything around the
    /// one panel it keeps. A change in the nesting here therefore shows in the tutorial too.
    /// </summary>
    SceneObject ScoreColumn()
    {
        var column = Kit.Column(0, Kit.Box(0, 86), Kit.SidePanel(
            Kit.Picture("Art/stage/display/awning").Anchored(Anchor.Top, 0, 2),
            Kit.Picture("button-teal", 236, 82).Anchored(Anchor.Top, 0, 50)
                .With(_txtStageNumber = Kit.Text("", Kit.StyleOn(Tone.Teal, 40), 196, 50).At(0, 6)),
            Kit.Box(0, 20),
            Kit.Box(ColumnContent, 244,
                Kit.Picture("Art/stage/display/lifebuoy").At(0, 6).Named("Buoy")
                    .With(_txtMoveCounter = Kit.Display("", 86, 128, Color.Hex(0x24123F))),
                Kit.Pill("InGame/moves", Tone.Honey, 46).Anchored(Anchor.Bottom, 0, 26),
                Kit.Amount("+3", 90).Named("Bonus").Hidden()).With(_imgDifficulty.Select(flame => flame.Object))
                .Having(_animatorMoveCounter = StageLook.Animation("move_counter")),
            _goalPanel = ParentGoals = Kit.Column(10, Enumerable.Range(0, GoalGui.Slots).Select(_ => GoalRow())),
            _resultPanel = Kit.Well(Kit.Icon(130, "Icons/Common/gold"), _txtResultGold = Kit.Amount("", 64, 174)).Hidden()));
        // Has to wait until the expression above has created the counter's label.
        _rttrMoveCount = _txtMoveCounter.Rect;
        return column;
    }

    /// <summary>
    /// The drawer is a child of the slots' panel and not an entry of the column, so opening it
    /// moves neither the hammers nor the options button. It stays hidden until OpenOptionProcess,
    /// and _animator belongs to it, not to the whole display.
    /// </summary>
    SceneObject HammerColumn() => Kit.Column(16,
        Kit.SidePanel(_trActiveItems = Kit.Column(12, new[] { InGameItemType.Play_Hammer1, InGameItemType.Play_Hammer2,
                InGameItemType.Play_Hammer3 }.Select(type => ActiveItemEntry.Build(type).Object)).Named("Slots"))
            .With(_optionDetails = Kit.Column(0, Kit.SidePanel(
                _btnOptionBgm = Kit.Pressable(_imgOptionBgm = Kit.Icon(136).Named("Music")),
                _btnOptionSfx = Kit.Pressable(_imgOptionSfx = Kit.Icon(136).Named("Sound")),
                _btnExitGame = Kit.RoundButton("exit", tone: Tone.Coral, size: 136).Named("GiveUp")).Named("Drawer"))
            .Docked(Anchor.Bottom).Having(_animator = StageLook.Animation("drawer")).Hidden()),
        _btnOption = Kit.RoundButton("gear", tone: Tone.Teal, size: 120).Named("Options"));

    /// <summary>
    /// Icon and text start empty; SelectActiveItem fills them for the hammer picked.
    /// </summary>
    SceneObject HammerNote() => Kit.Card(_imgActiveItemIcon = Kit.Icon(110), _txtActiveItemInfo = Kit.Body("", 246, 170, 30))
        .Having(new PointerTarget())
        .With(_btnCloseActiveItemInfo = Kit.RoundButton("close", tone: Tone.Coral, size: 76).Anchored(Anchor.TopRight, -30, -26)
            .Named("PutDown"));
}
