/*
 * Assembles the stage popup and fills the fields that the rest of the class works with. Build
 * nests the whole tree in one expression, assigning parts as they are created, with
 * DifficultyBadge and StartButton making the two more involved pieces. Once the tree stands, it
 * collects the goal and booster slots from their rows. The panel starts hidden, and ShowPanel
 * later fills and shows it.
 */
namespace Sunvarrow.StageUi;

public sealed partial class GuiLevelInfo
{
    /// <summary>
    /// One table feeds both the row of slots and the help dialogue, in this order. A type may
    /// appear once, because InitializeBoostItems adds the slots to a dictionary keyed by type and a
    /// duplicate key throws.
    /// </summary>
    static readonly (InGameItemType Type, string Icon, string Description)[] Boosters =
    [
        (InGameItemType.Booster_Bomb, "Icons/Common/bomb", "Common/item_bomb_description"),
        (InGameItemType.Booster_Turn, "Icons/Common/turn", "Common/item_turn_description"),
        (InGameItemType.Booster_MirrorBall, "Icons/Common/mirror-ball", "Common/item_mirrorball_description"),
        (InGameItemType.Booster_EnhancedRocket, "Icons/Common/enhanced-rocket", "Common/item_enhanced_rocket_description"),
    ];

    /// <summary>
    /// Indexed by difficulty, 0 to 2. For a value outside that range UpdateDifficulty leaves the
    /// badge's back as it is.
    /// </summary>
    static readonly string[] _difficultyBackSprite = ["pill-cream", "pill-violet", "pill-coral"];

    /// <summary>
    /// Belongs to one popup's tree, so it isn't static. UpdateDifficulty lights as many flames as
    /// the difficulty: one at 1, both at 2.
    /// </summary>
    readonly Image[] _imgDifficultyMark = [Kit.Icon(48, "flame"), Kit.Icon(48, "flame")];
    /// <summary>
    /// These and the fields below are null until Build has run, in spite of their types.
    /// </summary>
    SceneObject TouchBlockCover = null!, _itemInfoDialogue = null!, _startButtonGuide = null!, ParentGoals = null!,
        _trBoostItems = null!;
    Label _txtStageNumber = null!, _txtDifficulty = null!, _txtStart = null!, TxtRewardPrice = null!;
    Image ImgStartButton = null!, _imgDifficultyBack = null!;
    Button BtnStart = null!, BtnClose = null!, _btnAd = null!, _btnItemInfo = null!, _btnItemInfoClose = null!;
    BgText _txtStartButtonStageNumber;

    static Sprite StartButtonNormalSprite => Kit.Sprite("button-green");
    static Sprite StartButtonHardSprite => Kit.Sprite("button-honey");
    static Sprite StartButtonVeryHardSprite => Kit.Sprite("button-violet");

    public static GuiLevelInfo Build()
    {
        // Created first because the helpers and the assignments inside the tree write into this
        // instance.
        var popup = new GuiLevelInfo();
        popup.Stretched().With(popup._panel = Kit.Layer("Popup",
            Kit.Backdrop(),
            Kit.Panel(popup._txtStageNumber = Kit.Title(), null,
                popup.DifficultyBadge().Anchored(Anchor.Top, 0, -112),
                Kit.Spacer(),
                Kit.Row(
                    Kit.Well("InGame/goals", popup.ParentGoals = Kit.Row(10, GoalGui.BuildAll(126)).Named("Goals"))
                        .AtLeast(590, 210),
                    Kit.Well("InGame/reward", Kit.Column(-16, Kit.Icon(112, "Icons/Common/gold"),
                        popup.TxtRewardPrice = Kit.Amount(width: 170)))
                        .AtLeast(226, 210)),
                Kit.Spacer(),
                Kit.Well(
                    Kit.Pill("InGame/boosters").Anchored(Anchor.Top, 0, -2),
                    popup._btnItemInfo = Kit.RoundButton("info", tone: Tone.Teal, size: 68).Anchored(Anchor.TopRight, -22, -8),
                    Kit.Spacer(),
                    popup._trBoostItems = Kit.Row(30,
                            Boosters.Select(booster => BoosterItemEntry.Build(booster.Type).Object))
                        .Named("Boosters")).AtLeast(840),
                Kit.Row(16, popup._btnAd = Kit.IconButton("clapper", "InGame/ad_moves", tone: Tone.Blue, width: 290, height: 104),
                    popup.StartButton(), Kit.Icon(150, "Art/pieces/walker").Object.Having(new Pulse(0.03f))))
                .With(popup.BtnClose = Kit.CornerClose()),
            popup._itemInfoDialogue = Kit.Popup(Kit.Title("InGame/boosters"), out popup._btnItemInfoClose,
                popup.HideBoostItemInfo, Kit.Well(Boosters.Select(booster =>
                    Kit.Row(Kit.Icon(116, booster.Icon), Kit.Body(booster.Description, 640, 116, 34))))),
            popup.TouchBlockCover = Kit.TouchArea()).Hidden());
        // Has to follow the tree: it reads the goal slots from the children of ParentGoals, in row
        // order.
        popup.InitializeGoalGui();
        // Also hands the slots their toggle callback, so without it choosing a booster wouldn't
        // hide the start guide and a start would register none.
        popup.InitializeBoostItems();
        return popup;
    }

    SceneObject DifficultyBadge()
    {
        var badge = Kit.Pill(out _txtDifficulty, "", Tone.Cream, 66).With(_imgDifficultyMark.Select(flame => flame.Object));
        // Kept so that UpdateDifficulty can swap the pill's sprite without rebuilding the badge.
        _imgDifficultyBack = badge.Require<Image>();
        return badge;
    }

    SceneObject StartButton()
    {
        BtnStart = Kit.Button(out _txtStart, "InGame/play", tone: Tone.Green, width: 370, height: 140);
        // Kept for the same kind of swap: UpdateInformations recolours the button to suit the
        // current stage's difficulty.
        ImgStartButton = BtnStart.Object.Require<Image>();
        // Set once here; UpdateInformations passes this size on whenever it replaces the style, so
        // 72 survives a change of tone.
        _txtStart.Style = _txtStart.Style with { Size = 72 };
        BtnStart.With(Kit.Pill(out var stageNumber, "", Tone.Teal, 42).Anchored(Anchor.Top, 0, -2));
        // Receives the same text as the popup's title each time the popup is filled.
        _txtStartButtonStageNumber = new BgText(stageNumber);
        _txtStart.At(0, 5);
        // The tapping hand is switched by the popup: shown on opening for stages below 3, and
        // after five seconds without a reset for stages 3 to 8.
        return BtnStart.With(_startButtonGuide = new SceneObject("Guide").At(140, -20).Having(StageLook.Animation("tap"))
            .With(Kit.Picture("Art/stage/display/hand").Docked(Anchor.TopLeft, -36, 10).Named("Hand")));
    }
}
