namespace Verdance.Platform.Analytics;

/// <summary>The one gate to analytics; it sends nothing while the player does not allow processing of their data.</summary>
public sealed class AnalyticsService(Verdance.Model.Saves.AppSessionData appSessionData, IAnalyticsClient client)
{
    public void TrackEvent(string name) => TrackEvent(name, new Dictionary<string, object>());

    public void TrackEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (!appSessionData.IsUserDataProcessingEnabled.Value)
            return;
        client.LogEvent(name, [.. parameters.Select(pair => ConvertToParameter(pair.Key, pair.Value))]);
    }

    public static Dictionary<string, object> EventParams(string name, object value) => new() { [name] = value };

    public static AnalyticsParameter ConvertToParameter(string key, object value) => value switch
    {
        long l => new(key, Integer: l),
        int i => new(key, Integer: i),
        double d => new(key, Floating: d),
        float f => new(key, Floating: f),
        string s => new(key, Text: s),
        // Written to the events file: the same text whatever the player's locale.
        _ => new(key, Text: Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""),
    };
}
