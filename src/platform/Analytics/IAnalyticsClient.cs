namespace Verdance.Platform.Analytics;

/// <summary>The analytics service as the game reaches it: the outside client behind <see cref="AnalyticsService"/>.</summary>
public interface IAnalyticsClient
{
    void LogEvent(string name, AnalyticsParameter[] parameters);
}
