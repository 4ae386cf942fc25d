using System.Text.Json;

namespace Verdance.Tools.Play;

/// <summary>
/// How one seed of the monkey went: "Clean", "Errors", "Stuck" (a state with no way on) or a start that failed; the inputs
/// given, the sessions it got into, the restarts of the game, the windows seen (scene/window), the errors logged and, when stuck, what the screen offered.
/// </summary>
public sealed record MonkeyResult(int Seed, string Outcome, int Inputs, int Sessions, int Restarts, IReadOnlyList<string> Places, IReadOnlyList<string> Errors, string? Stuck)
{
    /// <summary>The one JSON line a seed prints; the first error logged stands for the rest.</summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        seed = Seed,
        outcome = Outcome,
        inputs = Inputs,
        sessions = Sessions,
        restarts = Restarts,
        places = Places,
        errors = Errors.Count,
        firstError = Errors.Count > 0 ? Errors[0] : null,
        stuck = Stuck,
    });
}
