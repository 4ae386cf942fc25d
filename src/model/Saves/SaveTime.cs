namespace Verdance.Model.Saves;

/// <summary>
/// The dates of the saved records. A save time is a UTC moment in ticks with bit 62 set, so save times of one device and of
/// the backup compare as plain integers; a calendar day is the ticks of a local midnight without flag bits.
/// </summary>
public static class SaveTime
{
    /// <summary>Marks a tick count as a UTC moment.</summary>
    public const long UtcFlag = 1L << 62;

    public static long FromUtc(DateTimeOffset utc) => utc.UtcTicks | UtcFlag;

    public static DateTime ToUtc(long saveTime) => new(saveTime & ~UtcFlag & ~(1L << 63), DateTimeKind.Utc);

    public static long FromDay(DateTime localDate) => localDate.Date.Ticks;

    /// <summary>The day of a stored tick count; a count outside the calendar reads as the first day.</summary>
    public static DateTime ToDay(long ticks) =>
        ticks is >= 0 and <= 3155378975999999999 ? new DateTime(ticks & ~UtcFlag, DateTimeKind.Local).Date : DateTime.MinValue;
}
