using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Disasters;

/// <summary>
/// After a random first tick and then after a random pause, a natural disaster is announced in a region that has not had
/// one and has none under way, of a kind that has not occurred, until the session's most disasters have come. The stabilisation before a win
/// holds the count still.
/// </summary>
public sealed class GenerateNaturalDisasterSystem : SystemEcs, IExecutable
{
    private readonly GameCollector onTick;
    private readonly GameEntity chainReaction;
    private readonly GameGroup regionsWithoutDisaster;
    private readonly NaturalDisastersFeature feature;
    private readonly IRandomService random;
    private readonly NaturalDisasterGenerationSettings settings;
    private readonly NaturalDisasterFactory factory;
    private readonly NaturalDisasterService service;
    private readonly GameGroup disasters;
    private readonly List<NaturalDisasterSettings> kindsLeft = [];
    private readonly List<GameEntity> regionsLeft = [];

    /// <summary>The first tick a disaster may come; drawn anew in every scene, a continued session's too.</summary>
    private readonly int startRaiseTick;

    public GenerateNaturalDisasterSystem(GameCollector onTick, GameEntity chainReaction, Contexts contexts, NaturalDisastersFeature feature,
        IRandomService random, NaturalDisasterGenerationSettings settings, NaturalDisasterFactory factory, NaturalDisasterService service)
    {
        this.onTick = onTick;
        this.chainReaction = chainReaction;
        this.feature = feature;
        this.random = random;
        this.settings = settings;
        this.factory = factory;
        this.service = service;
        regionsWithoutDisaster = contexts.Game.GetGroup().With.RegionName.With.InitiativePointsSpeed.Without.HadDisaster;
        disasters = contexts.Game.GetGroup().With.NaturalDisaster.With.RegionName;
        startRaiseTick = settings.StartRaiseTick.Random;
    }

    public void Execute()
    {
        foreach (var tick in onTick)
        {
            if (!feature.Enabled.Value || tick.TickID.Value < startRaiseTick || service.OccuredDisastersCount >= settings.MaxDisastersCount
                || chainReaction.IsRewinding || !service.IsInitialized)
                continue;

            service.TicksSinceLastDisaster += 1;
            if (service.TicksSinceLastDisaster < service.PauseBetweenDisasters)
                continue;
            service.TicksSinceLastDisaster = 0;
            service.PauseBetweenDisasters = settings.PauseBetweenDisasters.Random;
            // A region is marked as having had its disaster only when that is over; until then it is not free either.
            FindRegionsLeft();
            if (regionsLeft.Count == 0)
                continue;

            var region = regionsLeft[random.Int(regionsLeft.Count)];
            var severe = random.Bool(settings.SevereDisasterChance);
            kindsLeft.Clear();
            foreach (var kind in settings.DisasterSettings)
            {
                if (!service.OccurredDisasters.Contains(kind))
                    kindsLeft.Add(kind);
            }
            // A maximum above the number of kinds would leave nothing to draw: every kind comes once a session.
            if (kindsLeft.Count == 0)
                continue;
            var chosen = random.Element(kindsLeft);
            service.AddOccuredDisaster(chosen);
            factory.CreateDisaster(chosen, region.RegionName.Value!, severe);
        }
    }

    private void FindRegionsLeft()
    {
        regionsLeft.Clear();
        foreach (var region in regionsWithoutDisaster)
        {
            if (!HasDisasterUnderWay(region.RegionName.Value))
                regionsLeft.Add(region);
        }
    }

    private bool HasDisasterUnderWay(string? regionName)
    {
        foreach (var disaster in disasters)
        {
            if (!disaster.IsDestroyed && disaster.RegionName.Value == regionName)
                return true;
        }

        return false;
    }
}
