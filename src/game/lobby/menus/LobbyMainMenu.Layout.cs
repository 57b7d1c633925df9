/*
 * Builds the main menu's object tree and fills the component's fields as it goes. Build creates
 * the component first, then hangs one hidden panel under it with a touch area, the top part and
 * the bottom part. The fields assigned here are what the menu's other methods read, so the tree
 * has to exist before OnCreate wraps the slots and OnStart subscribes to the buttons.
 */
namespace Sunvarrow.Lobby;

public sealed partial class LobbyMainMenu
{
    /// <summary>
    /// The most animals that can be shown at once, since FillAll pairs slots with stages and stops
    /// at the shorter list.
    /// </summary>
    const int GoalSlots = 8;

    public static LobbyMainMenu Build(Action openAnimalCentre)
    {
        var menu = new LobbyMainMenu
        {
            DefaultTopMenuPosition = -6,
            StartArrowNormalSprite = LobbyArt.Sprite("arrow-normal"),
            StartArrowHardSprite = LobbyArt.Sprite("arrow-hard"),
            StartArrowVeryHardSprite = LobbyArt.Sprite("arrow-very-hard"),
            StartArrowDisabledSprite = LobbyArt.Sprite("arrow-disabled"),
            StartButtonSprite = new OnOffSprite(Kit.Sprite("button-green"), Kit.Sprite("button-grey")),
        };
        // The panel is a child of the menu's object, so HidePanel switches off the visible tree
        // and not the object that carries this component.
        return menu.Stretched().With(menu._panel = Kit.Layer("MainMenu",
            Kit.TouchArea(menu.OnClickBackground),
            menu.Top(),
            menu._bottomPanel = menu.Bottom(openAnimalCentre)).Hidden());
    }

    SceneObject Top()
    {
        // InitializeSlots turns each child of this row into a GoalAnimalGui, which looks for the
        // Animator added here.
        _trGoalAnimals = Kit.Row(12, Enumerable.Range(0, GoalSlots)
            .Select(_ => AnimalSlotGui.Template(112).Having(new Animator("Animations/lobby/goal_animal"))));
        // The reward panel sits in the same box as the button, so HideChapterRewardButton takes
        // both off the screen.
        _chapterRewardButton = Kit.Box(112, 112,
            _btnChapterReward = new Button().Sized(112, 112).Named("ChapterReward").With(Kit.Icon(120, "Icons/Common/gift")),
            _chapterRewardPanel = RewardPanel());
        var top = Kit.Box(Screen.Width, 280,
            Kit.Ribbon(_txtChapterTitle = Kit.Title()).Scaled(0.84f).Anchored(Anchor.Top, 0, -76),
            Kit.Row(12, _trGoalAnimals, _chapterRewardButton).Anchored(Anchor.Top, 0, -186));
        // EnterTopMenu slides this rect in from above.
        _rttrTop = top.Named("Top").Docked(Anchor.Top).Rect;
        return top;
    }

    SceneObject RewardPanel() => new SceneObject("ChapterRewards").At(0, -60).Hidden()
        .Having(_animRewardPanel = new Animator("Animations/lobby/reward_panel"))
        .With(Kit.SidePanel(
            Kit.Heading("Lobby/chapter_reward_hint", 30, 440),
            _trChapterRewards = Kit.Row(16, RewardGui.Series(count: 3, size: 128))).At(0, -150));

    /// <summary>
    /// The animal centre's button gets its action here, while the shop and start buttons get theirs
    /// in OnStart.
    /// </summary>
    SceneObject Bottom(Action openAnimalCentre) => Kit.Layer("Bottom",
            SideButton("paw", "Lobby/pryvel_center_title", Tone.Teal, openAnimalCentre).Anchored(Anchor.BottomLeft, 140, 122)
                .With(_redDot = LobbyArt.RedDot().At(50, 48)),
            _btnShop = SideButton("shop", "Lobby/menu_shop", Tone.Honey).Anchored(Anchor.BottomLeft, 350, 122),
            StartButton().Anchored(Anchor.BottomRight, -262, 104),
            _startButtonGuide = new SceneObject("StartGuide").Anchored(Anchor.BottomRight, -262, 244).Hidden()
                .Having(new Animator("Animations/lobby/start_guide")).With(LobbyArt.Picture("pointer").Named("Arrow")))
        .Having(new Animator("Animations/lobby/menu_bottom"), new AnimationEventListener());

    static Button SideButton(string glyph, string term, Tone tone, Action? open = null) =>
        Kit.RoundButton(glyph, open, tone, 140).With(Kit.Display(term, 30, 210).At(0, -82));

    Button StartButton()
    {
        // The number starts empty and the arrow without a picture; UpdateInformation fills in
        // both.
        _imgStartButton = Kit.Picture("button-green", 440, 150).Named("StartButton").With(
            Kit.Text("Lobby/menu_stage", Kit.StyleOn(Tone.Green, 48), 160, 70).At(-104, 13),
            _txtStageNumber = Kit.Text("", Kit.StyleOn(Tone.Green, 68), 120, 90).At(40, 13),
            _imgStartButtonArrow = Kit.Icon(88).At(150, 12));
        _btnStartButton = Kit.Pressable(_imgStartButton);
        _rttrStartButton = _btnStartButton.Rect;
        return _btnStartButton;
    }
}
