namespace Verdance.Platform.Analytics;

/// <summary>The analytics service as the game reaches it: the outside client behind <see cref="AnalyticsService"/>.</summary>
public interface IAnalyticsClient
{
    /// <summary>Checks, and where it can mends, what the client needs; the answer may come on any thread.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Takes the client's default application instance, which readies it for events.</summary>
    void UseDefaultInstance();

    void LogEvent(string name, AnalyticsParameter[] parameters);
}
