using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Eco points run from 0 to 100, and an element can fall to 0 or 1, or the game could never be lost.</summary>
public sealed class PointScaleRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var state in check.All<EcoStateSettings>())
        {
            if (state.Points.Max != 100)
                check.Error(state, nameof(EcoStateSettings.Points), $"Points.Max is {state.Points.Max}; the eco point scale tops at 100");
            if (state.Points.Critical is not (0 or 1))
                check.Error(state, nameof(EcoStateSettings.Points),
                    $"Points.Critical is {state.Points.Critical}; an element's floor is drawn below it, so above 1 no region can collapse and the game cannot be lost");
        }
    }
}
