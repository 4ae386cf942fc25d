using Verdance.Engine;

namespace Verdance.Model.Saves;

/// <summary>The date as the running game sees it: the platform's, which tests can move, and the machine's without a game.</summary>
public static class SaveClock
{
    public static DateTimeOffset UtcNow => Runtime.CurrentOrNull?.Platform.UtcNow ?? DateTimeOffset.UtcNow;

    public static DateTime LocalNow => UtcNow.ToLocalTime().DateTime;

    public static DateTime Today => LocalNow.Date;
}
