using Sunvarrow.Board;
using Sunvarrow.Decoration;

namespace Sunvarrow.StageUi;

/// <summary>The clear screen: what was won, half as much gold again for an advertisement, and the two ways on.</summary>
public sealed partial class InGameResultSuccess : Component
{
    readonly Payout _coin = new(() => Board.SuccessResultGold, () => Core.Gold, (from, to, amount, arrival) =>
        UIGameManager.Instance.CreateFloatingGold(from, to, amount, arrival));

    readonly Payout _jewel = new(() => Board.SuccessResultJewel, () => Core.Gem, (from, to, amount, arrival) =>
        UIGameManager.Instance.CreateFloatingJewel(from, to, amount, arrival));

    bool _onExitProcess;

    static GameManager Board => GameManager.Instance;
    static CoreManager Core => CoreManager.Instance;

    public void UpdateInformations()
    {
        _txtStage.Text = Localization.Format("InGame/stage_number", Board.StageNumber);
        UpdateRewardCount();
        _coin.ShowBalanceBeforeWin();
        _jewel.ShowBalanceBeforeWin();
        _ctrlPackageItem.UpdateInformaion();
        ShowAdButton(available: true);
    }

    public void ProcessEscapeKey()
    {
        if (_onExitProcess)
        {
            SkipExitProcess();
            return;
        }
        _onExitProcess = true;
        _animator.SetTrigger("Exit");
        StartRoutine(_coin.ExitProcess());
        StartRoutine(_jewel.ExitProcess());
    }

    protected override void OnStart()
    {
        _canBuyIcon.SetActive(Core.Gem >= SaveData.Instance.minPrice);
        EventManager.Instance.AddListener<EvntMoneyUpdated>(OnEvent);
    }

    protected override void Update()
    {
        if (_coin.IsEndProcess && _jewel.IsEndProcess)
            Core.RequestReturnToLobby();
    }

    void OnClickNextStage()
    {
        // Past the last stage there is no popup to open, so the button leads to the room as well.
        if (_onExitProcess || Core.IsMaxStage)
        {
            ProcessEscapeKey();
            return;
        }
        UIGameManager.Instance.HideSuccessPanel();
        UIManager.Instance.ShowLevelInfo(Core.StageNumber);
    }

    void OnClickAd()
    {
        if (_onExitProcess)
            return;
        Core.ShowRewardedAd(() =>
        {
            Board.DoubleSuccessResultGold();
            ShowAdButton(available: false);
            UpdateRewardCount();
        });
    }

    void OnClickBackground()
    {
        Log.Info("InGameResultSuccess.OnClickBackground");
        if (_onExitProcess)
            SkipExitProcess();
    }

    void SkipExitProcess()
    {
        Log.Info("SkipExitProcess !!");
        _coin.Skip();
        _jewel.Skip();
    }

    void ShowAdButton(bool available)
    {
        _adEnableButton.SetActive(available);
        _adDisableButton.SetActive(!available);
    }

    void UpdateRewardCount()
    {
        _coin.UpdateRewardCount();
        _jewel.UpdateRewardCount();
    }

    void OnEvent(EvntMoneyUpdated e) =>
        (e.MoneyType switch { MoneyType.Gold => _coin, MoneyType.Gem => _jewel, _ => null })?.ShowBalanceBeforeWin();
}
