using KiroEcs;
using Verdance.Model.Disasters;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Disasters;

/// <summary>
/// The player's preparation is paid for and sets how long the disaster will last; when its countdown ends it strikes: its
/// region closes, its marker appears, and the result is shown if the player is on the game screen.
/// </summary>
public sealed class ApplyDisasterSystem(GameGroup watchedNaturalDisasters, Contexts contexts, RegionService regions,
    IWindowOpener windows, IDisasterViews views, Verdance.Model.Settings.NaturalDisasterGenerationSettings settings)
    : SystemEcs, Iinitializable, IExecutable
{
    private GameCollector decided = null!;
    private GameCollector struck = null!;

    // Made after the session start has restored the saved disasters, so those are neither paid for nor struck again.
    public void Initialize()
    {
        decided = watchedNaturalDisasters.OnAdd;
        struck = contexts.Game.GetGroup().With.NaturalDisaster.With.Prepared.With.TickTimerCompleted.OnAdd;
    }

    public void Execute()
    {
        foreach (var disaster in decided)
        {
            if (InfluenceOf(disaster) is not { } influence)
                continue;
            disaster.Target.Value!.InitiativePoints.Value -= disaster.InitiativePoints.Value;
            disaster.DisasterInfluence.Value = influence;
            if (!disaster.IsPrepared)
                disaster.IsPrepared = true;
            disaster.SafelyAddTickTimer(settings.TicksToDisaster);
            disaster.SafelyAddTicksDuration(settings.TicksToDisaster);
        }
        decided.Clear();

        foreach (var disaster in struck)
        {
            if (regions.Get(disaster.RegionName.Value!) is { IsClosed: false } region)
                region.IsClosed = true;
            views.CreateMarkerView(disaster);
            if (windows.IsGameScreen(windows.CurrentWindow))
                windows.Open(RuleWindow.NaturalDisasterResult, disaster);
            if (!disaster.IsActive)
                disaster.IsActive = true;
        }
        struck.Clear();
    }

    /// <summary>Ticks the struck disaster will last: all its power when ignored, half when partly prepared, none when acted on.</summary>
    private static int? InfluenceOf(GameEntity disaster) => disaster.DisasterPreparationStatus.Value switch
    {
        PreparationStatus.Ignored => disaster.DisasterPower.Value,
        PreparationStatus.PartialPrepare => disaster.DisasterPower.Value / 2,
        PreparationStatus.FullPrepare => 0,
        PreparationStatus.None => null,
        var status => throw new ArgumentOutOfRangeException(nameof(disaster), status, "Unknown preparation status"),
    };
}
