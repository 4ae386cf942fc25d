using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.World;

/// <summary>
/// One region with its elements, states and eco problems. Outside the tutorial, problem intensities are shaken up, and two
/// kinds of problem, never all of the scenario's own, start the session solved.
/// </summary>
public sealed class RegionFactory(
    List<EcoProblemDestributionData> ecoProblems,
    List<EcoProblemDestributionData> excludedEcoProblemsInTutorial,
    List<EcoProblemSettings> scenarioProblems,
    bool isEcoProblemsRandomizationEnabled,
    Contexts contexts,
    IRandomService random,
    EcoElementsFactory elementsFactory,
    EcoStatesFactory statesFactory,
    CoreData coreData,
    IRegionViewLinker views) : IInitializable
{
    /// <summary>The highest intensity a shaken-up problem starts at.</summary>
    private const float maxRandomIntensity = 0.8f;

    private readonly List<EcoProblemSettings> excluded = [];

    /// <summary>Problems listed for tutorial sessions; whether they start at zero there is not decided, so they keep their intensity.</summary>
    public IReadOnlyList<EcoProblemDestributionData> ExcludedEcoProblemsInTutorial => excludedEcoProblemsInTutorial;

    public IReadOnlyList<EcoProblemSettings> Excluded => excluded;

    public void Initialize()
    {
        if (!isEcoProblemsRandomizationEnabled)
            return;

        // One of the scenario's own problems, chosen at random, may be excluded; the others never are.
        var shuffledOwn = scenarioProblems.Shuffle().ToList();
        var protectedProblems = shuffledOwn.Take(Math.Max(0, shuffledOwn.Count - 1)).ToHashSet();
        var candidates = ecoProblems.SelectMany(region => region.Problems).Select(problem => problem.Settings).OfType<EcoProblemSettings>()
            .Shuffle().Distinct().Where(problem => !protectedProblems.Contains(problem));
        excluded.AddRange(candidates.Take(2));
        foreach (var problem in excluded)
            Log.Info(string.Format("{0} will be excluded", problem.Name));
    }

    public GameEntity Create(RegionSettings settings)
    {
        var region = contexts.Game.CreateEntity();
        region.AddRegionName(settings.RegionName);
        region.AddSettings(settings);
        region.IsSelectable = true;
        region.AddInitiativePointsSpeed(settings.InitiativePointsSpeed.Value, settings.InitiativePointsSpeed.EcoEvents);
        var saved = SavedRegions.Find(coreData, settings.RegionName);
        if (saved is { hadDisaster: true })
            region.IsHadDisaster = true;
        region.AddImplementations(new KiroList<GameEntity>());
        region.AddEcoProblems(new KiroList<GameEntity>());
        region.AddLoyalty(saved?.loyalty ?? 0f);
        region.AddEcoPoints(0f);
        region.AddDifference(0f);

        elementsFactory.Create(region);
        // A region is as healthy as its most threatened element from the start: at 0 it would count as collapsed on the first
        // tick, before the ecology has looked at it.
        region.EcoPoints.Value = region.GetLowestElement().EcoPoints.Value;
        statesFactory.Create(region);
        CreateProblems(region, settings, saved);
        views.LinkView(region);
        return region;
    }

    private void CreateProblems(GameEntity region, RegionSettings settings, CoreStateData.Region? saved)
    {
        foreach (var distribution in ecoProblems)
        {
            if (!ReferenceEquals(distribution.Region, settings))
                continue;
            foreach (var problem in distribution.Problems)
            {
                var problemSettings = problem.Settings!;
                var entity = contexts.Game.CreateEntity();
                entity.IsEcoProblem = true;
                entity.AddRegionName(settings.RegionName);
                entity.AddSettings(problem);
                entity.AddIntensity(StartIntensity(problem, saved));
                entity.AddName(problemSettings.Name);
                contexts.CreateInfluences(entity, region, [.. problemSettings.Influences], true, true, true);
                region.EcoProblems.List!.Add(entity, false);
            }
        }
    }

    private float StartIntensity(EcoProblem problem, CoreStateData.Region? saved)
    {
        if (saved?.ecoProblems.Find(p => p.name == problem.Settings!.Name) is { } savedProblem)
            return savedProblem.intensity;
        if (!isEcoProblemsRandomizationEnabled)
            return problem.Intensity;
        var intensity = problem.Intensity + random.Float(-0.3f, 0.4f);
        return intensity < 0f || excluded.Contains(problem.Settings!) ? 0f : Math.Min(intensity, maxRandomIntensity);
    }
}
