using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>Each of the world's own elements is the mean of that kind across the regions, regenerating or not.</summary>
public sealed class UpdateWorldElementsSystem(GameCollector onTick, GameGroup regionElements, GameGroup worldElements)
    : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var worldElement in worldElements)
            {
                var sum = 0f;
                var count = 0;
                foreach (var element in regionElements)
                {
                    if (!element.HasSettingsAs(worldElement))
                        continue;
                    sum += element.EcoPoints.Value;
                    count++;
                }

                // Every world element has region elements of its kind; a world without them keeps its element as it is.
                if (count == 0)
                    continue;
                worldElement.PrevEcoPoints.Value = worldElement.EcoPoints.Value;
                worldElement.EcoPoints.Value = sum / count;
                worldElement.Difference.Value = worldElement.EcoPoints.Value - worldElement.PrevEcoPoints.Value;
            }
    }
}
