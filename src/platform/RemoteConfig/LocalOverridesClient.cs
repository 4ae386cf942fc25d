using System.Globalization;
using System.Text.Json;

namespace RemoteConfigSDK;

/// <summary>
/// Remote settings on a desktop: an optional flat JSON object of overrides in the data folder, key to text, number or
/// boolean. No file is an empty success; a file that cannot be read fails the fetch, and the game keeps its settings.
/// </summary>
public sealed class LocalOverridesClient(string path) : IRemoteSettingsClient
{
    public const string FileName = "remote-settings.json";

    private Dictionary<string, RemoteValue> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteValue>? active;

    public bool IsNetworkReachable => true;

    public string Path => path;

    public Task<string?> GetInstallationTokenAsync(bool forceRefresh) => Task.FromResult<string?>("local");

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        fetched = File.Exists(path) ? Read(File.ReadAllBytes(path)) : new(StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        var changed = active is null || active.Count != fetched.Count;
        active = fetched;
        return Task.FromResult(changed);
    }

    public IReadOnlyDictionary<string, RemoteValue>? GetAll() => active;

    /// <summary>The overrides of a file's bytes; anything but a flat object of plain values is refused whole.</summary>
    public static Dictionary<string, RemoteValue> Read(byte[] bytes)
    {
        var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the overrides file is not a JSON object");
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => new RemoteValue(member.Value.GetString()!),
                JsonValueKind.Number => new RemoteValue(member.Value.GetRawText()),
                JsonValueKind.True => new RemoteValue("true"),
                JsonValueKind.False => new RemoteValue("false"),
                _ => throw new JsonException(string.Format(CultureInfo.InvariantCulture,
                    "the override \"{0}\" is not a text, number or boolean", member.Name)),
            };
        }
        return values;
    }
}
