/*
 * Shows one currency's win and moves it into the balance label coin by coin. BuildBalance and
 * BuildReward come first, as they supply the labels and icons; ShowBalanceBeforeWin then sets the
 * starting amount. ExitProcess launches the coins, each landing raises the label through
 * CoinArrivalCallback, and IsEndProcess turns true after a last pause. Skip only raises a flag,
 * which the running routine reads at its next step.
 */
namespace Sunvarrow.StageUi;

/// <summary>
/// One currency on the clear screen. The win is already in the balance; this shows the balance as it was before, and
/// counts it up as the coins land.
/// </summary>
sealed class Payout(Func<int> won, Func<int> balance, Func<AnchoredRect, AnchoredRect, int, Action<int>, FloatingGold?> launch)
{
    const float _kCoinInterval = 0.05f;

    /// <summary>
    /// Largest first, for the greedy choice in ExitProcess: 385 flies as 250, 100, 10, 10, 10 and
    /// 5. The closing 1 ensures that a positive remainder finds a size.
    /// </summary>
    static readonly int[] Chunks = [250, 100, 50, 10, 5, 1];

    readonly List<FloatingGold> _floatingGolds = [];
    Label _txtBalance = null!, _txtReward = null!;
    AnchoredRect _rttrIcon = null!, _rttrRewardIcon = null!;
    int _shown;
    bool _doSkip;

    public bool IsEndProcess { get; private set; }

    public SceneObject BuildBalance(string icon)
    {
        var counter = Kit.Counter(icon, out _txtBalance);
        _rttrIcon = counter.Find("Icon")!.Rect;
        return counter;
    }

    public SceneObject BuildReward(string icon, float delay)
    {
        var picture = Kit.Icon(190, icon);
        _rttrRewardIcon = picture.Rect;
        var burst = StageLook.Sparks(14, 900);
        burst.Delay = delay;
        return Kit.Column(-14,
            Kit.Box(260, 200, Kit.Rays(320), picture.Object.Having(new Pulse(0.04f)), StageLook.Twinkle(220, 160), burst),
            _txtReward = Kit.Amount("", 72, 260)).Having(new PopIn(delay, from: 0));
    }

    public void UpdateRewardCount() => _txtReward.Text = $"+{won()}";

    /// <summary>
    /// With a balance of 500 and a win of 120 it starts at 380; the floor of zero covers a balance
    /// already below the win.
    /// </summary>
    public void ShowBalanceBeforeWin() => Show(Math.Max(0, balance() - won()));

    public void Skip() => _doSkip = true;

    public IEnumerator<Wait> ExitProcess()
    {
        yield return Wait.Frame;
        for (var remaining = won(); remaining > 0;)
        {
            if (_doSkip)
            {
                // The full balance stands in for the coins not yet launched, and it also lets the
                // wait below end at once unless the balance grows.
                Show(balance());
                yield return Wait.Frame;
                break;
            }
            var chunk = Chunks.First(size => size <= remaining);
            remaining -= chunk;
            if (launch(_rttrRewardIcon, _rttrIcon, chunk, CoinArrivalCallback) is { } coin)
                _floatingGolds.Add(coin);
            yield return Wait.Seconds(_kCoinInterval);
        }

        // It waits for coins, not for a sum: a balance that grew meanwhile would otherwise never be reached.
        while (_shown < balance() && _floatingGolds.Exists(coin => coin.IsActiveAndEnabled))
        {
            // Without a skip the filter passes no coin. With one, it checks each coin as its turn
            // comes, so those that landed meanwhile are left out.
            foreach (var coin in _floatingGolds.Where(coin => _doSkip && coin.IsActiveAndEnabled))
            {
                coin.Skip();
                yield return Wait.Seconds(_kCoinInterval);
            }
            _doSkip = false;
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.75f);
        IsEndProcess = true;
    }

    void CoinArrivalCallback(int amount)
    {
        // The cap matters after a skip: at a full 120, a late coin of 10 leaves the label at 120.
        Show(Math.Min(_shown + amount, balance()));
        Kit.Bump(_rttrIcon.Object);
    }

    void Show(int amount) => _txtBalance.Text = $"{_shown = amount}";
}
