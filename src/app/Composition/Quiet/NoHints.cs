using Verdance.Simulation.Screens;

namespace Verdance.App.Composition.Quiet;

/// <summary>Hints with no canvas to show them on.</summary>
public sealed class NoHints : IHints
{
    public void DisplayHint(string text, float seconds)
    {
    }
}
