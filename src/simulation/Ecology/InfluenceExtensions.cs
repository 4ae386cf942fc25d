using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Ecology;

public static class InfluenceExtensions
{
    public static void CreateInfluences(
        this Contexts contexts, GameEntity source, GameEntity target, IReadOnlyList<EcoInfluence> influences,
        bool negative, bool durable, bool active) =>
        contexts.Game.CreateInfluences(source, target, influences, negative, durable, active);

    /// <summary>
    /// Gives the source one influence per entry, each aimed at the target region's element of the entry's kind (none when the
    /// region lacks that kind) and destroyed with its source.
    /// </summary>
    public static void CreateInfluences(
        this GameContext game, GameEntity source, GameEntity target, IReadOnlyList<EcoInfluence> influences,
        bool negative, bool durable, bool active)
    {
        if (!source.HasEcoInfluences)
            source.AddEcoInfluences(new KiroList<GameEntity>());
        foreach (var entry in influences)
        {
            var influence = game.CreateEntity();
            influence.IsEcoInfluence = true;
            if (durable)
                influence.IsDurable = true;
            if (negative)
                influence.IsNegative = true;
            if (active)
                influence.IsActive = true;
            influence.AddSettings(entry.Element);
            influence.AddEcoPoints(entry.Points);
            influence.AddParent(source);
            source.EcoInfluences.List!.Add(influence, true);
            influence.AddTarget(FindElement(target, entry.Element));
            influence.AddEntityDisposable(source.ID);
        }
    }

    /// <summary>
    /// The region's element of a regenerating kind that stands least above its own minimum; the earlier one in the list on
    /// ties. Kinds that do not regenerate never count, however low.
    /// </summary>
    public static GameEntity GetLowestElement(this GameEntity region)
    {
        GameEntity? lowest = null;
        var lowestMargin = float.MaxValue;
        foreach (var element in region.EcoElements.List!)
        {
            if (element.Settings<EcoElementSettings>()!.RegenerationSpeed <= 0f)
                continue;
            var margin = element.EcoPoints.Value - element.EcoPointsRange.Min;
            if (lowest is null || margin < lowestMargin)
            {
                lowest = element;
                lowestMargin = margin;
            }
        }

        return lowest ?? throw new InvalidOperationException($"Region {region.ID} has no regenerating eco element");
    }

    /// <summary>What an eco problem pulls from the ecology at a tick: its intensity times its strongest influence, by its curve.</summary>
    public static float GetProblemResultInfluence(this GameEntity problem, int tick)
    {
        var largest = float.MinValue;
        foreach (var influence in problem.EcoInfluences.List!)
            largest = Math.Max(largest, influence.EcoPoints.Value);
        var settings = problem.Settings<EcoProblem>()!.Settings!;
        return problem.Intensity.Value * largest * settings.IntencityOverTime.At(tick);
    }

    private static GameEntity? FindElement(GameEntity region, EcoElementSettings? kind)
    {
        if (!region.HasEcoElements)
            return null;
        foreach (var element in region.EcoElements.List!)
        {
            if (ReferenceEquals(element.Settings.Value, kind))
                return element;
        }

        return null;
    }
}
