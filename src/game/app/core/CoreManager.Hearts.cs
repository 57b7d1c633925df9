namespace Sunvarrow.App;

// The refill clock and unlimited hearts. While unlimited hearts run, their start time is a checkpoint that moves up
// at every return to the game, so that end − start is what was left at the last moment the clock could be trusted.
public sealed partial class CoreManager
{
    float _moneyTimer;

    public DateTime NextHeartTime => _save.NextHeartTime;

    /// <summary>Unlimited hearts are running: a failed stage costs none.</summary>
    public bool HeartTimeEvent => _save.HeartTimeEvent;

    public DateTime HeartEventStartTime => _save.HeartEventStartTime;

    public DateTime HeartEventEndTime => _save.HeartEventEndTime;

    TimeSpan RefillInterval => TimeSpan.FromMinutes(SettingsData.refill_interval_heart);

    bool IsHeartDue => Heart < MaxHeart && NextHeartTime < Time.Now;

    bool IsHeartEventOver => HeartTimeEvent && HeartEventEndTime < Time.Now;

    TimeSpan HeartEventRemainder => HeartTimeEvent ? AtLeastZero(HeartEventEndTime - HeartEventStartTime) : TimeSpan.Zero;

    /// <param name="assign_heart_time">Whether a gift of hearts restarts the refill clock.</param>
    public void ProcessHeart(int variation, bool assign_heart_time, bool with_save)
    {
        ProcessMoney(MoneyType.Heart, variation, with_save);
        if (variation > 0 && assign_heart_time)
            AssignNextHeartTime();
    }

    public void AssignNextHeartTime() => _save.NextHeartTime = Time.Now + RefillInterval;

    /// <summary>Starts unlimited hearts, or lengthens the ones that are running, and fills the hearts.</summary>
    public void StartHeartEvent(int minutes)
    {
        RunHeartEventFor(HeartEventRemainder + TimeSpan.FromMinutes(minutes));
        if (Heart < MaxHeart)
            ProcessHeart(MaxHeart - Heart, assign_heart_time: true, with_save: false);
        Queue<EvntHeartEvent>();
        SaveData();
    }

    /// <summary>Ends unlimited hearts without writing the save.</summary>
    public void ClearHeartEvent()
    {
        _save.HeartTimeEvent = false;
        _save.HeartEventStartTime = _save.HeartEventEndTime = Time.Now;
        Queue<EvntHeartEvent>();
    }

    /// <summary>Catches up with the time that the player was away.</summary>
    public void ProcessMoneyOnEnter()
    {
        bool changed = IsHeartDue || HeartTimeEvent;
        if (IsHeartDue)
            CatchUpHearts();

        if (IsHeartEventOver)
            ClearHeartEvent();
        else if (HeartTimeEvent && Time.Now < HeartEventStartTime)
            RunHeartEventFor(HeartEventRemainder); // The clock was set back.
        else if (HeartTimeEvent)
            _save.HeartEventStartTime = Time.Now;

        if (changed)
            SaveData();
    }

    void UpdateMoneyTimer(float interval)
    {
        _moneyTimer += Time.Delta;
        if (_moneyTimer < interval)
            return;
        _moneyTimer = 0;

        bool refill = IsHeartDue, expire = IsHeartEventOver;
        if (refill)
            ProcessHeart(1, assign_heart_time: true, with_save: false);
        if (expire)
            ClearHeartEvent();
        if (refill || expire)
            SaveData();
    }

    void CatchUpHearts()
    {
        var elapsed = Time.Now - NextHeartTime;
        int intervals = int.CreateSaturating(elapsed / RefillInterval);
        int due = Sum(intervals, 1);
        int gift = Math.Min(due, Sum(MaxHeart, -Heart));
        ProcessHeart(gift, assign_heart_time: true, with_save: false);
        Log.Info($"Add heart: {gift} (Raw:{due})");

        if (Heart < MaxHeart)
        {
            // The interval that was running at the return keeps its end.
            var leftover = elapsed - TimeSpan.FromMinutes((int)(SettingsData.refill_interval_heart * intervals));
            _save.NextHeartTime = Time.Now + AtLeastZero(RefillInterval - leftover);
        }
    }

    void RunHeartEventFor(TimeSpan duration)
    {
        var now = Time.Now;
        _save.HeartTimeEvent = true;
        _save.HeartEventStartTime = now;
        _save.HeartEventEndTime = duration < DateTime.MaxValue - now ? now + duration : DateTime.MaxValue;
    }

    static TimeSpan AtLeastZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
