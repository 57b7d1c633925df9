using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

/// <summary>One day of the weekly reward: claimed, today's, or still to come.</summary>
public sealed class WeeklyDayCard
{
    const float Width = 196, LastWidth = 330, Height = 310;
    const float ClaimedOpacity = 0.45f;

    readonly int _day;
    readonly RewardGui[] _slots = [new(146), new(146)];
    readonly SceneObject _gifts, _claimedMark, _futureMark, _todayMark;
    readonly Label _txtDay;

    public WeeklyDayCard(int day)
    {
        _day = day;
        Go = Kit.Box(Width, Height,
            new Image(Kit.Sprite("card")).Stretched(),
            _todayMark = Kit.Layer("Today", new Image(Kit.Sprite("card-chosen")).Stretched(), Kit.Rays(230).At(0, 6),
                Kit.Pill("Lobby/weekly_bonus_today", Tone.Coral, 50).At(0, -108).Having(new Pulse())),
            _txtDay = Kit.Heading("", 34, Width - 30).At(0, 116),
            _gifts = Kit.Row(6, _slots.Select(slot => slot.Go)).At(0, 6),
            _claimedMark = Kit.Icon(76, "tick").At(0, -102).Named("Claimed"),
            _futureMark = Kit.Icon(62, "padlock").At(0, -106).Named("Future")).Named($"Day{day + 1}");
    }

    public SceneObject Go { get; }

    /// <param name="isLast">The last day is wider, and has room for a second gift.</param>
    public void Show(IEnumerable<CommonRewardInfo> gifts, int today, bool isLast)
    {
        Go.Sized(isLast ? LastWidth : Width, Height);
        _txtDay.Text = Localization.Format("Lobby/weekly_day", _day + 1);
        _claimedMark.SetActive(_day < today);
        _todayMark.SetActive(_day == today);
        _futureMark.SetActive(_day > today);
        _gifts.Opacity = _day < today ? ClaimedOpacity : 1;
        ManorRewards.Fill(_slots, gifts.Take(isLast ? 2 : 1));
    }
}
