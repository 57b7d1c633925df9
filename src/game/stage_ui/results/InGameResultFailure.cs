using Sunvarrow.Board;
using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

/// <summary>Out of moves: what was still missing, and the offer to play on.</summary>
public sealed class InGameResultFailure : Component
{
    readonly List<GoalGui> _objectiveInfos = GoalGui.BuildAll(150);
    Label TxtContinuePrice = null!, TxtAddedMoveCount = null!, _txtGold = null!, _txtJewel = null!;
    SceneObject BtnAdContinue = null!;
    ShopPackageEntry _ctrlPackageItem = null!;

    static CoreManager Core => CoreManager.Instance;

    public static InGameResultFailure Build(Action onContinue, Action onAdContinue)
    {
        var screen = new InGameResultFailure();
        return screen.Stretched().Hidden().With(
            Kit.Backdrop(screen.ProcessExit),
            StageLook.Onlooker("tobias", "think", "InGame/failure_remark"),
            Kit.Panel(Kit.Title("InGame/out_of_moves"), Quit,
                Kit.Well("InGame/still_to_go", Kit.Row(screen._objectiveInfos.Select(goal => goal.Go))).AtLeast(760),
                Kit.Row(12,
                    Kit.Icon(170, "Art/stage/display/lifebuoy").With(screen.TxtAddedMoveCount = Kit.Display("", 58, 90))
                        .Object.Having(new Pulse(0.04f)),
                    Kit.Column(4, Kit.Heading("InGame/continue_offer", 38, 560), Kit.Row(14,
                        Kit.PriceButton(out screen.TxtContinuePrice, onContinue, width: 280).Named("Continue"),
                        screen.BtnAdContinue = Kit.IconButton("clapper", "InGame/ad_continue", onAdContinue, Tone.Blue, 300,
                            116)))),
                Kit.Row(
                    Kit.IconButton("glyph-home", "InGame/back_to_room", Quit, Tone.Coral, 360),
                    Kit.IconButton("glyph-retry", "InGame/retry", screen.ProcessExit, Tone.Teal, 360))),
            Kit.Column(6,
                Kit.Counter("Icons/Common/coin", out screen._txtGold, () => UIManager.Instance.ShowShop()),
                Kit.Counter("Icons/Common/gem", out screen._txtJewel)).Docked(Anchor.TopRight, -60, -24),
            (screen._ctrlPackageItem = ShopPackageEntry.Build(ShopPackageEntry.Featured)).Anchored(Anchor.Right, -220, -90));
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

    public void ProcessExit() => ProcessExit(Core.StageNumber);

    public void UpdateInformations()
    {
        TxtAddedMoveCount.Text = $"+{GameUtility.GetSettingContinuedMoveCount()}";
        TxtContinuePrice.Text = $"{GameUtility.GetContinuePrice()}";
        BtnAdContinue.SetActive(GameAdaptor.Instance.StageAd2TurnOnlyCanUse);
        UpdateBalances();
        _ctrlPackageItem.UpdateInformaion();
        GoalGui.Show(_objectiveInfos, GameManager.Instance.StageData, GameManager.Instance.GetObjectiveCount);
    }

    protected override void OnStart() => EventManager.Instance.AddListener<EvntMoneyUpdated>(OnEvent);

    static void Quit() => Core.RequestReturnToLobby();

    void OnEvent(EvntMoneyUpdated e) => UpdateBalances();

    void UpdateBalances() => (_txtGold.Text, _txtJewel.Text) = ($"{Core.Gold}", $"{Core.Gem}");
}
