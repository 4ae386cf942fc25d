namespace RemoteConfigSDK;

/// <summary>The remote-settings service as the game reaches it: the outside client behind <see cref="RemoteConfig"/>.</summary>
public interface IRemoteSettingsClient
{
    /// <summary>Whether the device can reach the service at all.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>The installation's token; only its presence is tested.</summary>
    Task<string?> GetInstallationTokenAsync(bool forceRefresh);

    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the current ones; true when they differ from the previous ones.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Every current value by key; none when the service returned no collection.</summary>
    IReadOnlyDictionary<string, RemoteValue>? GetAll();
}
