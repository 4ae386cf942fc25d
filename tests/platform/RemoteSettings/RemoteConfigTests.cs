/*
 * Checks how RemoteConfig reads values and when it reports that it is ready. The reading tests use
 * LocalOverridesClient on a JSON file in the host's data folder, whose values can be read right
 * after Initialize. The timing tests use SlowClient, whose fetch stays open until the test
 * completes it. Subscriptions to Initialized are made before Initialize, because the signal can
 * come during that very call.
 */
using RemoteConfigSDK;
using Verdance.Engine;

namespace Verdance.Platform.Tests.RemoteSettings;

public sealed class RemoteConfigTests
{
    /// <summary>A service that answers only when told to, as a slow network would.</summary>
    private sealed class SlowClient(bool reachable = true) : IRemoteSettingsClient
    {
        /// <summary>
        /// Stays pending until the test sets its result, which stands for the moment the service
        /// answers.
        /// </summary>
        public readonly TaskCompletionSource Fetched = new();
        /// <summary>
        /// Counts token requests, so zero shows that an attempt without network ends before it asks
        /// the service for one.
        /// </summary>
        public int Calls;

        public bool IsNetworkReachable => reachable;

        public Task<string?> GetInstallationTokenAsync(bool forceRefresh)
        {
            Calls++;
            return Task.FromResult<string?>("token");
        }

        public Task FetchAsync(TimeSpan cacheExpiration) => Fetched.Task;

        public Task<bool> ActivateAsync() => Task.FromResult(true);

        public IReadOnlyDictionary<string, RemoteValue>? GetAll() => new Dictionary<string, RemoteValue> { ["Key"] = new("7") };
    }

    /// <summary>
    /// The file has to be written before Initialize, which loads it.
    /// </summary>
    private static RemoteConfig Loaded(HeadlessHost host, string json)
    {
        var path = Path.Combine(host.Platform.DataFolder, "overrides.json");
        File.WriteAllText(path, json);
        var config = new RemoteConfig(new LocalOverridesClient(path));
        config.Initialize();
        return config;
    }

    /// <summary>
    /// A quoted "12" reads as int and float, while 12.5 reads only as a float. 4294967301 is 2^32 +
    /// 5: the int reader accepts it and keeps the low 32 bits, giving 5, and the float reader keeps
    /// its size.
    /// </summary>
    [Theory]
    [InlineData("{\"K\":\"12\"}", true, 12, true, 12f, false)]
    [InlineData("{\"K\":12.5}", false, 0, true, 12.5f, false)]
    [InlineData("{\"K\":\"abc\"}", false, 0, false, 0f, false)]
    [InlineData("{\"K\":\"\"}", false, 0, false, 0f, false)]
    [InlineData("{\"K\":true}", false, 0, false, 0f, true)]
    [InlineData("{\"K\":4294967301}", true, 5, true, 4294967301f, false)]
    public void Readers_take_only_values_they_can_read(string json, bool isInt, int asInt, bool isFloat, float asFloat, bool isBool)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var config = Loaded(host, json);
            Assert.Equal((isInt, asInt), (config.TryGetIntValue("K", out var i), i));
            Assert.Equal((isFloat, asFloat), (config.TryGetFloatValue("K", out var f), f));
            // True only when the reader succeeds and the value is true, so a false column does not
            // tell a failed reading from a stored false.
            Assert.Equal(isBool, config.TryGetBoolValue("K", out var b) && b);
            Assert.False(config.TryGetIntValue("Missing", out _));
        });
    }

    /// <summary>
    /// A minus sign is not part of a run, so -2 gives 2. 99999999999 is above int.MaxValue,
    /// 2147483647, and is left out while its neighbours stay. Without a single digit the reader
    /// fails and the array is null.
    /// </summary>
    [Theory]
    [InlineData("[3, 5, 8]", new[] { 3, 5, 8 })]
    [InlineData("-2 and x7", new[] { 2, 7 })]
    [InlineData("1, 99999999999, 4", new[] { 1, 4 })]
    [InlineData("none", null)]
    public void Number_lists_are_the_runs_of_digits(string text, int[]? expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // The text is put between the quotes unescaped, so a case must not contain quotes or
            // backslashes.
            var config = Loaded(host, "{\"K\":\"" + text + "\"}");
            Assert.Equal(expected is not null, config.TryGetIntArrayValue("K", out var numbers));
            Assert.Equal(expected, numbers);
        });
    }

    [Fact]
    public void No_network_ends_the_attempt_at_once_and_a_slow_service_at_fifteen_real_seconds()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var offline = new SlowClient(reachable: false);
            var config = new RemoteConfig(offline);
            var fired = 0;
            config.Initialized!.Subscribe(() => fired++);
            config.Initialize();
            Assert.Equal((1, 0), (fired, offline.Calls));
        });

        var slow = new SlowClient();
        var late = host.Run(() => new RemoteConfig(slow));
        var signals = 0;
        host.Run(() =>
        {
            late.Initialized!.Subscribe(() => signals++);
            late.Initialize();
            // With game time standing still, only a timeout that counts real seconds can end the
            // attempt.
            host.Runtime.Time.TimeScale = 0f;
        });
        host.FrameSeconds = 0.1f;
        // 140 frames of 0.1 seconds are 14 seconds, short of the limit; 20 more make 16, just past
        // it.
        host.Step(140);
        Assert.Equal(0, signals);
        host.Step(20);
        Assert.Equal(1, signals);
        // The timeout sends the signal but brings no values: being initialized does not mean that
        // parameters are there.
        Assert.False(late.TryGetIntValue("Key", out _));

        // A fetch that ends after the timeout is still taken over, so the value 7 becomes
        // readable, but Initialized is not signalled a second time.
        host.Run(() => slow.Fetched.SetResult());
        host.Step();
        Assert.True(late.TryGetIntValue("Key", out var value));
        Assert.Equal((7, 1), (value, signals));
    }

    [Fact]
    public void A_missing_overrides_file_is_an_empty_success()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // Nothing creates this file, so the client meets a path that does not exist; the
            // config still counts as initialized and simply has no parameters.
            var config = new RemoteConfig(new LocalOverridesClient(Path.Combine(host.Platform.DataFolder, "none.json")));
            config.Initialize();
            Assert.True(config.IsInitialized);
            Assert.False(config.HasParameters);
        });
    }
}
