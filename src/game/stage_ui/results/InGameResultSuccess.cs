using Sunvarrow.Board;
using Sunvarrow.Decoration;

namespace Sunvarrow.StageUi;

/// <summary>
/// The clear screen: what was won, half as much gold again for an advertisement, and the two ways on. The win is
/// already in the balances; they show what was there before it, and count up as the coins land.
/// </summary>
public sealed partial class InGameResultSuccess : Component
{
    const float _kCoinInterval = 0.05f;

    static readonly int[] Chunks = [250, 100, 50, 10, 5, 1];

    readonly List<FloatingGold> _floatingGolds = [], _floatingJewels = [];
    int _coin, _jewel;
    bool _onExitProcessGold, _onExitProcessJewel, _isEndProcessGold, _isEndProcessJewel;
    bool _isNextStageGold, _isNextStageJewel, _doSkipGold, _doSkipJewel;

    enum Currency { Gold, Jewel }

    static GameManager Board => GameManager.Instance;
    static CoreManager Core => CoreManager.Instance;

    public void UpdateInformations()
    {
        _txtStage.Text = Localization.Format("InGame/stage_number", Board.StageNumber);
        UpdateRewardCount();
        _coin = Math.Max(0, Core.Gold - Board.SuccessResultGold);
        _jewel = Math.Max(0, Core.Gem - Board.SuccessResultJewel);
        _txtJewel.Text = NumberText.Money(_jewel);
        _txtGold.Text = NumberText.Money(_coin);
        _ctrlPackageItem.UpdateInformaion();
        ShowAdButton(available: true);
    }

    public void ProcessEscapeKey()
    {
        if (_onExitProcessGold || _onExitProcessJewel)
        {
            SkipExitProcess();
            return;
        }
        (_onExitProcessGold, _onExitProcessJewel) = (true, true);
        StartExitProcesses();
    }

    protected override void OnStart()
    {
        _btnComfirm.Clicked += ProcessEscapeKey;
        _btnNextStage.Clicked += OnClickNextStage;
        _btnAd.Clicked += OnClickAd;
        // The marker that the gems now buy one of the room's props.
        if (Scenes.Find("CanBuyIcon") is { } canBuy)
            foreach (var part in canBuy.Children.Take(3))
                part.SetActive(Core.Gem >= SaveData.Instance.minPrice);
        EventManager.Instance.AddListener<EvntMoneyUpdated>(OnEvent);
    }

    protected override void Update()
    {
        if (_isEndProcessGold && _isEndProcessJewel)
            Core.RequestReturnToLobby();
        if (_isNextStageGold && _isNextStageJewel)
        {
            // Hiding the screen ends its fly-ins; the coins already in the air finish on their own.
            UIGameManager.Instance.HideSuccessPanel();
            UIManager.Instance.ShowLevelInfo(Core.StageNumber);
        }
    }

    /// <summary>Also on the way to the room: the popup of the next stage opens instead, until the room is on its way.</summary>
    void OnClickNextStage()
    {
        if (_isEndProcessGold && _isEndProcessJewel)
            return;

        // Past the last stage there is no popup to open, and the button leads to the room.
        if (Core.IsMaxStage)
        {
            ProcessEscapeKey();
            return;
        }
        if (_isNextStageGold || _isNextStageJewel)
        {
            SkipExitProcess();
            return;
        }
        (_isNextStageGold, _isNextStageJewel) = (true, true);
        StartExitProcesses();
    }

    void OnClickAd()
    {
        if (_onExitProcessGold || _onExitProcessJewel)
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
        if (_onExitProcessGold || _onExitProcessJewel)
            SkipExitProcess();
    }

    void SkipExitProcess()
    {
        Log.Info("SkipExitProcess !!");
        (_doSkipGold, _doSkipJewel) = (true, true);
    }

    void ShowAdButton(bool available)
    {
        _adEnableButton.SetActive(available);
        _adDisableButton.SetActive(!available);
    }

    void UpdateRewardCount()
    {
        _txtRewardGold.Text = NumberText.MoneyWon(Board.SuccessResultGold);
        _txtRewardJewel.Text = NumberText.MoneyWon(Board.SuccessResultJewel);
    }

    void OnEvent(EvntMoneyUpdated e)
    {
        if (e.MoneyType == MoneyType.Gem)
            _txtJewel.Text = NumberText.Money(_jewel = Math.Max(0, Core.Gem - Board.SuccessResultJewel));
        else if (e.MoneyType == MoneyType.Gold)
            _txtGold.Text = NumberText.Money(_coin = Math.Max(0, Core.Gold - Board.SuccessResultGold));
    }

    void CoinArrivalCallback(int amount)
    {
        _txtGold.Text = NumberText.Money(_coin = Math.Min(_coin + amount, Core.Gold));
        Kit.Bump(_rttrGoldIcon.Object);
    }

    void JewelArrivalCallback(int amount)
    {
        _txtJewel.Text = NumberText.Money(_jewel = Math.Min(_jewel + amount, Core.Gem));
        Kit.Bump(_rttrJewelIcon.Object);
    }

    void StartExitProcesses()
    {
        StartRoutine(ExitProcessGold());
        StartRoutine(ExitProcessJewel());
    }

    IEnumerator<Wait> ExitProcessGold() => ExitProcess(Currency.Gold);

    IEnumerator<Wait> ExitProcessJewel() => ExitProcess(Currency.Jewel);

    /// <summary>Flies one currency's win to its balance, in coins of 250 down to 1.</summary>
    IEnumerator<Wait> ExitProcess(Currency currency)
    {
        var gold = currency == Currency.Gold;
        _animator.SetTrigger("Exit");
        yield return Wait.Frame;
        var floating = gold ? _floatingGolds : _floatingJewels;
        // Read now, so that a double reward taken before the exit flies too.
        for (var remaining = gold ? Board.SuccessResultGold : Board.SuccessResultJewel; remaining > 0;)
        {
            if (DoSkip(currency))
            {
                ShowBalance(currency);
                yield return Wait.Frame;
                break;
            }
            var chunk = Chunks.First(size => size <= remaining);
            remaining -= chunk;
            var coin = gold
                ? UIGameManager.Instance.CreateFloatingGold(_rttrRewardGoldIcon, _rttrGoldIcon, chunk, CoinArrivalCallback)
                : UIGameManager.Instance.CreateFloatingJewel(_rttrRewardJewelIcon, _rttrJewelIcon, chunk, JewelArrivalCallback);
            if (coin != null)
                floating.Add(coin);
            yield return Wait.Seconds(_kCoinInterval);
        }

        // It waits for coins, not for a sum: a balance that grew meanwhile would otherwise never be reached.
        while (Shown(currency) < Balance(currency) && floating.Exists(coin => coin.IsActiveAndEnabled))
        {
            if (DoSkip(currency))
            {
                foreach (var coin in floating.Where(coin => coin.IsActiveAndEnabled))
                {
                    coin.Skip();
                    yield return Wait.Seconds(_kCoinInterval);
                }
                ClearSkip(currency);
            }
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.75f);
        if (gold)
            _isEndProcessGold = true;
        else
            _isEndProcessJewel = true;
    }

    bool DoSkip(Currency currency) => currency == Currency.Gold ? _doSkipGold : _doSkipJewel;

    void ClearSkip(Currency currency)
    {
        if (currency == Currency.Gold)
            _doSkipGold = false;
        else
            _doSkipJewel = false;
    }

    int Shown(Currency currency) => currency == Currency.Gold ? _coin : _jewel;

    static int Balance(Currency currency) => currency == Currency.Gold ? Core.Gold : Core.Gem;

    /// <summary>From a skip on, the label shows the whole balance, and coins still in the air land without raising it.</summary>
    void ShowBalance(Currency currency)
    {
        if (currency == Currency.Gold)
            _txtGold.Text = NumberText.Money(_coin = Core.Gold);
        else
            _txtJewel.Text = NumberText.Money(_jewel = Core.Gem);
    }
}
