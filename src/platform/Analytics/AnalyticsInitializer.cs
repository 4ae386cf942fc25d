using Verdance.Engine;
using Verdance.Engine.Container;

namespace Verdance.Platform.Analytics;

/// <summary>
/// Readies the analytics client once per run: its dependencies are checked, and only when they are all there is its
/// application instance taken. A client that lacks something says so in the log and the game goes on without it.
/// </summary>
public sealed class AnalyticsInitializer : Behaviour
{
    private IAnalyticsClient? client;

    [Inject]
    public void Construct(IAnalyticsClient analyticsClient) => client = analyticsClient;

    protected override void Start()
    {
        if (client is not { } analytics)
            return;
        var main = Runtime.Current.MainThread;
        // The answer is taken on whatever thread gives it; only the log line is handed back to the game's.
        _ = analytics.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : AnalyticsDependencyStatus.UnavailableOther;
            if (status == AnalyticsDependencyStatus.Available)
                analytics.UseDefaultInstance();
            else
                main.Post(() => Log.Error($"Could not resolve all analytics dependencies: {status}"));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
