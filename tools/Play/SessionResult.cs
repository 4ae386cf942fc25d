using System.Globalization;

namespace Verdance.Tools.Play;

/// <summary>How one played session ended: its outcome, the ticks it ran and their length at normal speed, and the errors logged.</summary>
public sealed record SessionResult(int Seed, string Outcome, int Ticks, double Minutes, int Errors)
{
    /// <summary>The one JSON line a session prints.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"seed\":{Seed},\"outcome\":\"{Outcome}\",\"ticks\":{Ticks},\"minutes\":{Math.Round(Minutes, 1)},\"errors\":{Errors}}}");
}
