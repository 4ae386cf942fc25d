using System.Text.RegularExpressions;
using R3;
using Verdance.Engine;
using Verdance.Platform.Services;
using Verdance.Toolkit;

namespace RemoteConfigSDK;

/// <summary>
/// Tuning values that can change without a new build. One attempt at start-up fetches and activates them under a time-out;
/// <see cref="Initialized"/> tells the start-up once that the attempt is over, whatever its outcome. A key that is missing,
/// empty or malformed leaves the value of the settings asset in place.
/// </summary>
public sealed partial class RemoteConfig
{
    /// <summary>The client the next <see cref="Instance"/> is made with; by default the overrides file of the data folder.</summary>
    public static Func<IRemoteSettingsClient> DefaultClient { get; set; } =
        () => new LocalOverridesClient(Path.Combine(LocalServices.Folder(), LocalOverridesClient.FileName));

    private static readonly PerRuntime<RemoteConfig> Instances = new(() => new RemoteConfig(DefaultClient()));

    private readonly IRemoteSettingsClient client;
    private readonly CompositeDisposable disposables = [];
    private IReadOnlyDictionary<string, RemoteValue>? configValues;

    public RemoteConfig(IRemoteSettingsClient client) => this.client = client;

    /// <summary>The instance of this run, made on first use.</summary>
    public static RemoteConfig Instance => Instances.Value;

    /// <summary>Seconds the whole attempt may take.</summary>
    public float timeOut = 15f;

    /// <summary>Fires once, for the first of success, failure and time-out, and is then dropped.</summary>
    public Signal? Initialized { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    public bool HasParameters => configValues is { Count: > 0 };

    public static void ResetInstance() => Instances.Reset();

    /// <summary>Starts the attempt and returns at once; the steps resume on the main thread.</summary>
    public void Initialize()
    {
        if (!client.IsNetworkReachable)
        {
            OnError("Connection Time out");
            return;
        }
        // Real time: a paused game must not hold the start-up past the limit. The client outlives the scene that starts it.
        var runtime = Runtime.Current;
        runtime.Timers.After(timeOut, () => OnError("Connection Time out"), unscaledTime: true, scene: runtime.Scenes.PersistentScene).AddTo(disposables);
        _ = Attempt();
    }

    public bool TryGetValue(string key, out string value)
    {
        if (TryGet(key, out var remote))
        {
            value = remote.StringValue;
            return true;
        }
        value = "";
        return false;
    }

    public bool TryGetIntValue(string key, out int value)
    {
        value = 0;
        if (!TryGet(key, out var remote) || !remote.TryGetLong(out var number))
            return false;
        value = unchecked((int)number);
        return true;
    }

    public bool TryGetFloatValue(string key, out float value)
    {
        value = 0f;
        if (!TryGet(key, out var remote) || !remote.TryGetDouble(out var number))
            return false;
        value = (float)number;
        return float.IsFinite(value);
    }

    public bool TryGetBoolValue(string key, out bool value)
    {
        value = false;
        return TryGet(key, out var remote) && remote.TryGetBoolean(out value);
    }

    /// <summary>Every run of digits in the text, in order; signs are not read and runs too long for an int are skipped.</summary>
    public bool TryGetIntArrayValue(string key, out int[]? value)
    {
        value = null;
        if (!TryGetValue(key, out var text))
            return false;
        var numbers = new List<int>();
        foreach (Match match in Digits().Matches(text))
        {
            if (int.TryParse(match.Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
        }
        if (numbers.Count == 0)
            return false;
        value = [.. numbers];
        return true;
    }

    private bool TryGet(string key, out RemoteValue value)
    {
        value = default;
        return IsInitialized && HasParameters && configValues!.TryGetValue(key, out value) && !string.IsNullOrEmpty(value.StringValue);
    }

    private async Task Attempt()
    {
        try
        {
            var token = await client.GetInstallationTokenAsync(forceRefresh: true);
            if (string.IsNullOrEmpty(token))
            {
                OnError("Can't get token");
                return;
            }
            await client.FetchAsync(TimeSpan.Zero);
            await client.ActivateAsync();
            OnSuccess(client.GetAll());
        }
        catch (Exception e)
        {
            OnError(e.Message);
        }
    }

    private void OnSuccess(IReadOnlyDictionary<string, RemoteValue>? values)
    {
        configValues = values;
        Log.Info(values is null ? "null" : string.Join(";", values.Select(pair => $"({pair.Key}:{pair.Value.StringValue})")));
        IsInitialized = true;
        Finish();
    }

    private void OnError(string error)
    {
        Log.Warning("RemoteConfig: " + error);
        Finish();
    }

    private void Finish()
    {
        var initialized = Initialized;
        Initialized = null;
        initialized?.Invoke();
        disposables.Clear();
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
