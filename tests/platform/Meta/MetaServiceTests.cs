/*
 * Checks two parts of the start-up: MetaService, which turns a change of the player's data
 * processing choice into a recorded answer, and AnalyticsInitializer, which sets up its client
 * only after a dependency check. The first reacts at once, so its flags are read right after each
 * change. The second awaits a task, so frames are stepped before the client and the log are read.
 */
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Analytics;
using Verdance.Platform.Meta;

namespace Verdance.Platform.Tests.Meta;

public sealed class MetaServiceTests
{
    /// <summary>An analytics client that answers its check with the given status.</summary>
    private sealed class CheckedClient(AnalyticsDependencyStatus status) : IAnalyticsClient
    {
        public bool SetUp { get; private set; }

        /// <summary>
        /// The task is already complete, so the status is known at once and no real waiting enters
        /// the test.
        /// </summary>
        public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

        public void UseDefaultInstance() => SetUp = true;

        public void LogEvent(string name, AnalyticsParameter[] parameters)
        {
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_change_of_the_processing_choice_either_way_is_an_answer_that_stays_and_the_start_value_is_none(bool atStart)
    {
        using var host = new HeadlessHost();
        var data = new AppSessionData([], [], 0, 0);
        // Set before the service is initialized, so it is met as a start value; the flag must
        // still be false after Initialize.
        data.IsUserDataProcessingEnabled.Value = atStart;
        host.Run(() =>
        {
            var initializer = new GameObject("Analytics initializer");
            var meta = new MetaService(new ExternalServicesSettings { AnalyticsInitializer = initializer }, data);
            meta.Initialize();
            Assert.False(data.IsPrivacyConcented.Value);

            data.IsUserDataProcessingEnabled.Value = !atStart;
            Assert.True(data.IsPrivacyConcented.Value);
            // Returning to the start value is a second change, and the answer must stay given
            // instead of following the choice back.
            data.IsUserDataProcessingEnabled.Value = atStart;
            Assert.True(data.IsPrivacyConcented.Value);
            meta.Dispose();
        });
    }

    [Theory]
    [InlineData(AnalyticsDependencyStatus.Available, true)]
    [InlineData(AnalyticsDependencyStatus.UnavailableMissing, false)]
    public void The_analytics_client_is_set_up_only_when_its_dependencies_are_there_and_else_a_line_says_why(AnalyticsDependencyStatus status, bool setUp)
    {
        using var host = new HeadlessHost();
        var line = "Could not resolve all analytics dependencies: UnavailableMissing";
        // Announced in both cases, although only the failed check writes it; the count at the end
        // tells the two apart.
        host.Log.Expect(line);
        var client = new CheckedClient(status);
        host.Run(() => new GameObject("Analytics initializer").AddComponent<AnalyticsInitializer>().Construct(client));
        host.Step(2);

        Assert.Equal(setUp, client.SetUp);
        // Exactly one error line is wanted on failure and none on success, so a repeated line
        // fails as well as a missing one.
        Assert.Equal(setUp ? 0 : 1, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message == line));
    }
}
