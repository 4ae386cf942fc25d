using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Ecology;

/// <summary>
/// Every tick each active durable influence moves its element's eco points: damage is scaled by the organisation's damage
/// multiplier and the difficulty's damage curve, an eco problem's pull by its intensity and curve. Then every element takes
/// the change since the last tick as its difference and is held within its range.
/// </summary>
public sealed class InfluenceSystem(
    GameGroup influences,
    GameGroup elements,
    GameCollector onTick,
    GameEntity organization,
    EcoInfluenceFeature feature,
    DamageSettings damageSettings) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var tick in onTick)
        {
            if (!feature.Enabled.Value)
                continue;
            var tickNumber = (float)tick.TickID.Value;
            var damage = organization.Modifiers.Data!.DamageMultiplier * damageSettings.DamageOverTime.At(tickNumber);
            foreach (var influence in influences)
                Apply(influence, damage, tickNumber);
            foreach (var element in elements)
                SettleElement(element);
        }
    }

    private static void Apply(GameEntity influence, float damage, float tickNumber)
    {
        var source = influence.Parent.Value!;
        var target = influence.Target.Value;
        if (target is null)
        {
            Log.Error($"{source.ID} target element is null");
            return;
        }

        var sign = influence.IsNegative ? -1f : 1f;
        var scale = influence.IsNegative ? damage : 1f;
        var intensity = 1f;
        if (source.HasIntensity)
            intensity = source.Intensity.Value * source.Settings<EcoProblem>()!.Settings!.IntencityOverTime.At(tickNumber);
        var change = scale * (intensity * (sign * influence.EcoPoints.Value));
        target.EcoPoints.Value += change;
        if (source.IsEcoIncident)
            source.TotalDamageDone.Value += change;
    }

    /// <summary>The difference is taken before the clamp, so it still shows points the clamp then takes away.</summary>
    private static void SettleElement(GameEntity element)
    {
        element.Difference.Value = element.EcoPoints.Value - element.PrevEcoPoints.Value;
        element.EcoPoints.Value = Math.Clamp(element.EcoPoints.Value, element.EcoPointsRange.Min, element.EcoPointsRange.Max);
        element.PrevEcoPoints.Value = element.EcoPoints.Value;
    }
}
