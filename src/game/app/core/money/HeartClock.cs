namespace Sunvarrow.App;

/// <summary>
/// The refill clock and unlimited hearts. While unlimited hearts run, their start time is a checkpoint that moves up
/// at every return to the game, so that end − start is what was left at the last moment the clock could be trusted.
/// </summary>
public sealed class HeartClock(SaveStore saves, Wallet wallet, Func<GDESettingsData> settings)
{
    float _moneyTimer;

    SaveDataModel Save => saves.Record;

    public DateTime NextHeartTime => Save.NextHeartTime;

    /// <summary>Unlimited hearts are running: a failed stage costs none.</summary>
    public bool HeartTimeEvent => Save.HeartTimeEvent;

    public DateTime HeartEventStartTime => Save.HeartEventStartTime;

    public DateTime HeartEventEndTime => Save.HeartEventEndTime;

    TimeSpan RefillInterval => wallet.RefillInterval;

    bool IsHeartDue => wallet.Heart < wallet.MaxHeart && NextHeartTime < Time.Now;

    bool IsHeartEventOver => HeartTimeEvent && HeartEventEndTime < Time.Now;

    TimeSpan HeartEventRemainder => HeartTimeEvent ? AtLeastZero(HeartEventEndTime - HeartEventStartTime) : TimeSpan.Zero;

    /// <summary>Starts unlimited hearts, or lengthens the ones that are running, and fills the hearts.</summary>
    public void StartHeartEvent(int minutes)
    {
        RunHeartEventFor(HeartEventRemainder + TimeSpan.FromMinutes(minutes));
        if (wallet.Heart < wallet.MaxHeart)
            wallet.ProcessHeart(wallet.MaxHeart - wallet.Heart, assign_heart_time: true, with_save: false);
        EventManager.Instance.Queue<EvntHeartEvent>();
        saves.SaveData();
    }

    /// <summary>Ends unlimited hearts without writing the save.</summary>
    public void ClearHeartEvent()
    {
        Save.HeartTimeEvent = false;
        Save.HeartEventStartTime = Save.HeartEventEndTime = Time.Now;
        EventManager.Instance.Queue<EvntHeartEvent>();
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
            Save.HeartEventStartTime = Time.Now;

        if (changed)
            saves.SaveData();
    }

    /// <summary>Refills a heart and ends unlimited hearts when they are due, looking once every interval.</summary>
    public void UpdateMoneyTimer(float interval)
    {
        _moneyTimer += Time.Delta;
        if (_moneyTimer < interval)
            return;
        _moneyTimer = 0;

        bool refill = IsHeartDue, expire = IsHeartEventOver;
        if (refill)
            wallet.ProcessHeart(1, assign_heart_time: true, with_save: false);
        if (expire)
            ClearHeartEvent();
        if (refill || expire)
            saves.SaveData();
    }

    void CatchUpHearts()
    {
        var elapsed = Time.Now - NextHeartTime;
        int intervals = int.CreateSaturating(elapsed / RefillInterval);
        int due = Wallet.Sum(intervals, 1);
        int gift = Math.Min(due, Wallet.Sum(wallet.MaxHeart, -wallet.Heart));
        wallet.ProcessHeart(gift, assign_heart_time: true, with_save: false);
        Log.Info($"Add heart: {gift} (Raw:{due})");

        if (wallet.Heart < wallet.MaxHeart)
        {
            // The interval that was running at the return keeps its end.
            var leftover = elapsed - TimeSpan.FromMinutes((int)(settings().refill_interval_heart * intervals));
            Save.NextHeartTime = Time.Now + AtLeastZero(RefillInterval - leftover);
        }
    }

    void RunHeartEventFor(TimeSpan duration)
    {
        var now = Time.Now;
        Save.HeartTimeEvent = true;
        Save.HeartEventStartTime = now;
        Save.HeartEventEndTime = duration < DateTime.MaxValue - now ? now + duration : DateTime.MaxValue;
    }

    static TimeSpan AtLeastZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
