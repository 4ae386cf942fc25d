/*
 * Helpers for an event's parameter dictionary: chaining additions, and turning the values into
 * text.
 */
namespace Verdance.Platform.Analytics;

public static class AnalyticExtensions
{
    /// <summary>
    /// Changes and returns the same dictionary, so calls can be chained; a name already present
    /// throws.
    /// </summary>
    public static Dictionary<string, object> And(this Dictionary<string, object> parameters, string name, object value)
    {
        parameters.Add(name, value);
        return parameters;
    }

    /// <summary>
    /// Invariant culture keeps 1.5 as "1.5" in every locale.
    /// </summary>
    public static Dictionary<string, string> Cast(this IReadOnlyDictionary<string, object> parameters) =>
        parameters.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "");

    public static string ToVerboseString(this IReadOnlyDictionary<string, object> parameters) =>
        string.Concat(parameters.Select(pair => $"\n {{ {pair.Key} : {pair.Value} }} "));
}
