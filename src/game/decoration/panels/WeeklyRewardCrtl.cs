namespace Sunvarrow.Decoration;

/// <summary>The week of daily gifts. Today's can be claimed as it is, or doubled for an advertisement.</summary>
public sealed class WeeklyRewardCrtl : GuiPanel
{
    public const int FirstWeekType = 8, LaterWeekType = 7;

    const int ProductsPerDay = 2;

    readonly WeeklyDayCard[] _days = [.. Enumerable.Range(0, SaveDataModel.DaysPerWeek).Select(day => new WeeklyDayCard(day))];
    Button _btnClaim = null!, _btnAd = null!;
    GDEShopData? _data;

    static CoreManager Core => CoreManager.Instance;

    public static WeeklyRewardCrtl Build()
    {
        var week = new WeeklyRewardCrtl();
        return week.Stretched().With(week._panel = Kit.Popup(Kit.Title("Lobby/weekly_title"), week.HidePanel,
            Kit.Heading("Lobby/weekly_message", 38, 1300),
            Kit.Well(Kit.Row(12, week._days.Select(day => day.Go))).Named("WeeklyRewardPan"),
            Kit.Row(40,
                week._btnAd = Kit.IconButton("clapper", "Lobby/weekly_double", tone: Tone.Blue, width: 440, height: 124)
                    .Named("ClaimDoubled"),
                week._btnClaim = Kit.Button("Common/claim", width: 440).Named("Claim"))));
    }

    public void ShowPanel()
    {
        _panel.SetActive(true);
        initWRCtrl();
    }

    void initWRCtrl()
    {
        var eventFirstWeekKey = ManorRewards.KeysOf(FirstWeekType);
        var eventWeekKey = ManorRewards.KeysOf(LaterWeekType);
        var keys = (Core.WeeklyRewardIteration == 0 ? eventFirstWeekKey : eventWeekKey).Take(eventFirstWeekKey.Length).ToList();
        foreach (var (day, card) in _days.Index())
        {
            card.Go.SetActive(day < keys.Count);
            if (day < keys.Count && (_data = DataManager.Instance.GetShopItemData(keys[day])) != null)
                card.Show(ManorRewards.Listed(_data.Products[..ProductsPerDay]), Core.WeeklyRewardDay,
                    isLast: day == keys.Count - 1);
        }
    }

    /// <summary>A day gives at most its first two products; the rest of the record is not read.</summary>
    public int GetRewardItemTypeValue(int reward_type) =>
        _data == null ? 0 : ManorRewards.GetProductItemTypeValue(_data.Products[..ProductsPerDay], reward_type);

    protected override void OnStart()
    {
        _btnClaim.Clicked += () => Claim(doubled: false);
        _btnAd.Clicked += ClaimDoubled;
    }

    void Claim(bool doubled)
    {
        // The doubled gift is on its way: a quick second tap after the advertisement's own button must not take the
        // plain one first.
        if (!doubled && Core.IsRewardedAdPaying)
            return;
        Core.ClaimWeeklyReward(doubled);
        HidePanel();
    }

    // The panel takes touches again just before the advertisement pays; a gift claimed by then must not be paid twice.
    void ClaimDoubled() => Core.ShowRewardedAd(() =>
    {
        if (Core.ValidateWeeklyReward())
            Claim(doubled: true);
    });
}
