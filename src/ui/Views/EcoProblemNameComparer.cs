using KiroEcs;
using Verdance.UI.Ecology;

namespace Verdance.UI.Views;

/// <summary>Problems of the same kind in different regions count as one.</summary>
public sealed class EcoProblemNameComparer : IEqualityComparer<GameEntity>
{
    public bool Equals(GameEntity? x, GameEntity? y)
    {
        if (x is null || y is null)
            return false;
        return NameOf(x) == NameOf(y);
    }

    public int GetHashCode(GameEntity problem) => (NameOf(problem) ?? "").GetHashCode(StringComparison.Ordinal);

    private static string? NameOf(GameEntity problem) => problem.ProblemSettings()?.Name;
}
