using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Ecology;

/// <summary>An eco state shows the mean of the regenerating elements it summarises, and its change over the tick.</summary>
public sealed class UpdateEcoStateSystem(GameGroup ecoStates, GameCollector onTick) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var state in ecoStates)
            {
                var sum = 0f;
                var count = 0;
                foreach (var element in state.EcoElements.List!)
                {
                    if (element.Settings<EcoElementSettings>()!.RegenerationSpeed <= 0f)
                        continue;
                    sum += element.EcoPoints.Value;
                    count++;
                }

                // A state with no regenerating element has no mean; it keeps its last value rather than dividing by zero.
                if (count == 0)
                    continue;
                state.PrevEcoPoints.Value = state.EcoPoints.Value;
                state.EcoPoints.Value = sum / count;
                state.Difference.Value = state.EcoPoints.Value - state.PrevEcoPoints.Value;
            }
    }
}
