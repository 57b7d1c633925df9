namespace Sunvarrow.App;

/// <summary>A BSON time: whole milliseconds since 1970 in universal time, read back as local time.</summary>
static class BsonTime
{
    const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;

    /// <summary>A time of unstated kind counts as local, and the part of a millisecond is dropped, towards 1970.</summary>
    public static long ToMilliseconds(DateTime time) =>
        (time.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks) / TicksPerMillisecond;

    /// <exception cref="ArgumentOutOfRangeException">It is no time that a date can hold.</exception>
    public static DateTime FromMilliseconds(long milliseconds) =>
        new DateTime(checked(milliseconds * TicksPerMillisecond + DateTime.UnixEpoch.Ticks), DateTimeKind.Utc).ToLocalTime();
}
