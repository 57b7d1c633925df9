using System.Diagnostics.CodeAnalysis;
using Sunvarrow.Board;
using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

/// <summary>Out of moves: what was still missing, and the offer to play on.</summary>
public sealed class InGameResultFailure : Component
{
    readonly OrderedDictionary<GameObjectiveType, int> _objectiveCache = [];
    List<GoalGui> _objectiveInfos = [];
    SceneObject ParentObjectives = null!;
    Button BtnConfirm = null!, BtnShop = null!;
    Label TxtContinuePrice = null!, TxtAddedMoveCount = null!, _txtGold = null!, _txtJewel = null!;
    ShopPackageEntry _ctrlPackageItem = null!;

    static CoreManager Core => CoreManager.Instance;

    /// <summary>The screen, and the buttons on it that its owner binds: continue for gold, for an advertisement, quit.</summary>
    public static InGameResultFailure Build(out Button continueButton, out Button adButton, out Button quit,
        out Button quitTab)
    {
        var screen = new InGameResultFailure();
        screen.Stretched().Hidden().With(
            Kit.Backdrop(screen.OnClickBackground),
            StageLook.Onlooker("tobias", "think", "InGame/failure_remark"),
            Kit.Panel(Kit.Title("InGame/out_of_moves"), null,
                Kit.Well("InGame/still_to_go", screen.ParentObjectives = Kit.Row(GoalGui.BuildAll(150)).Named("Goals"))
                    .AtLeast(760),
                Kit.Row(12,
                    Kit.Icon(170, "Art/stage/display/lifebuoy").With(screen.TxtAddedMoveCount = Kit.Display("", 58, 90))
                        .Object.Having(new Pulse(0.04f)),
                    Kit.Column(4, Kit.Heading("InGame/continue_offer", 38, 560), Kit.Row(14,
                        continueButton = Kit.PriceButton(out screen.TxtContinuePrice, width: 280).Named("Continue"),
                        adButton = Kit.IconButton("clapper", "InGame/ad_continue", tone: Tone.Blue, width: 300, height: 116)))),
                Kit.Row(
                    quit = Kit.IconButton("glyph-home", "InGame/back_to_room", tone: Tone.Coral, width: 360),
                    screen.BtnConfirm = Kit.IconButton("glyph-retry", "InGame/retry", tone: Tone.Teal, width: 360)))
                .With(quitTab = Kit.CornerClose()),
            Kit.Column(6,
                screen.BtnShop = Kit.Counter("Icons/Common/coin", out screen._txtGold, OpenShop).Require<Button>(),
                Kit.Counter("Icons/Common/gem", out screen._txtJewel)).Docked(Anchor.TopRight, -60, -24),
            (screen._ctrlPackageItem = ShopPackageEntry.BuildShown(ShopPackageEntry.Featured)).Anchored(Anchor.Right, -220, -90));
        screen._objectiveInfos = [.. screen.ParentObjectives.Children.Select(GoalGui.Read)];
        return screen;
    }

    /// <summary>Back to the stage's popup for another try, or to the room when there is no heart to try with.</summary>
    public static void ProcessExit(int stageNumber)
    {
        if (Core.Heart <= 0)
        {
            UIManager.Instance.ReserveHeartShopOnEnter();
            Core.RequestReturnToLobby();
            return;
        }
        UIManager.Instance.ShowLevelInfo(stageNumber);
        Core.ShowInterstitialAd();
    }

    /// <summary>The panel stays: the popup opens above it, and the stage is left or replayed from there.</summary>
    public void ProcessExit() => ProcessExit(Core.StageNumber);

    public void OnClickBackground() => ProcessExit();

    public void UpdateInformations()
    {
        TxtAddedMoveCount.Text = $"+{GameUtility.GetSettingContinuedMoveCount()}";
        TxtContinuePrice.Text = NumberText.Money(GameUtility.GetContinuePrice());
        _txtJewel.Text = NumberText.Money(Core.Gem);
        _txtGold.Text = NumberText.Money(Core.Gold);
        _ctrlPackageItem.UpdateInformaion();
        UpdateObjectives();
    }

    /// <summary>The slot at an index, or false past the last.</summary>
    public bool GetObjectiveGui(int index, [NotNullWhen(true)] out GoalGui? gui)
    {
        gui = index >= 0 && index < _objectiveInfos.Count ? _objectiveInfos[index] : null;
        return gui != null;
    }

    protected override void OnStart()
    {
        BtnConfirm.Clicked += ProcessExit;
        EventManager.Instance.AddListener<EvntMoneyUpdated>(OnEvent);
    }

    /// <summary>Bound once, with the layout, so that each tap opens the shop once.</summary>
    static void OpenShop() => UIManager.Instance.ShowShop();

    /// <summary>The goals of the stage with what is still left of each, in their fixed order.</summary>
    void UpdateObjectives()
    {
        var board = GameManager.Instance;
        if (board.StageData is not { } stage)
            return;
        GameUtility.GetStageObjectives(board.StageNumber, _objectiveCache);
        GoalGui.ShowAll(_objectiveInfos,
            _objectiveCache.Keys.Select(goal => KeyValuePair.Create(goal, board.GetObjectiveCount(goal))), stage.difficulty);
    }

    void OnEvent(EvntMoneyUpdated e)
    {
        if (e.MoneyType == MoneyType.Gold)
            _txtGold.Text = NumberText.Money(Core.Gold);
        else if (e.MoneyType == MoneyType.Gem)
            _txtJewel.Text = NumberText.Money(Core.Gem);
    }
}
