using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;

namespace Verdance.Tools.Play;

/// <summary>
/// Taps every bubble, sends each idle squad at once to the highest-ranked incident it can take, and saves up for the open
/// project that does most for its price where the world is weakest: the eco points it adds to the elements that hold
/// regions down, and the harm it takes away by easing the problems that press on those elements, read from the regions'
/// statistics. A squad is worth buying while incidents of its direction stand with no squad of that direction to send.
/// </summary>
public sealed class ExpertPlayer(SessionView view, Random random) : Player(view, random)
{
    /// <summary>Eco points above a region's weakest element within which another element still holds the region down.</summary>
    private const float Margin = 6f;

    /// <summary>What an ability is taken to be worth, in eco points a tick, beside the influences.</summary>
    private const float AbilityValue = 0.15f;

    /// <summary>Frames between two looks at the projects.</summary>
    private const int ShoppingFrames = 4;

    private readonly GroupsContainer groups = view.Core.Resolve<GroupsContainer>();
    private readonly Dictionary<(string Region, EcoElementSettings Element), float> need = [];
    private readonly Dictionary<string, float> weakest = [];
    private int frame;

    protected override void Play()
    {
        TapBubbles(missed: 0);
        SendSquads(0, (_, incidents) => incidents.OrderByDescending(i => i.Rank.Value).FirstOrDefault());
        if (++frame % ShoppingFrames != 0)
            return;
        ReadNeeds();
        var best = View.Projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && !p.IsHidden && (!p.HasParent || p.Parent.Value!.IsActive)
                && View.Projects.IsRegionallyAccessible(p) && View.Projects.IsFeatureAccessible(p))
            .Select(p => (Project: p, Score: Value(p) / Math.Max(1, View.Projects.GetResultPrice(p))))
            .Where(c => c.Score > 0)
            .OrderByDescending(c => c.Score)
            .FirstOrDefault();
        if (best.Project is { } project && View.Projects.CanBuyEcoProject(project))
            Buy(project);
    }

    /// <summary>How much each element of each region holds that region down: the weakest fully, those close to it less.</summary>
    private void ReadNeeds()
    {
        need.Clear();
        weakest.Clear();
        foreach (var element in groups.RegionEcoElements)
        {
            var region = element.RegionName.Value!;
            weakest[region] = Math.Min(weakest.GetValueOrDefault(region, float.MaxValue), element.EcoPoints.Value);
        }

        foreach (var element in groups.RegionEcoElements)
        {
            if (element.Settings.Value is not EcoElementSettings settings)
                continue;
            var region = element.RegionName.Value!;
            var low = weakest[region];
            var closeness = Math.Max(0f, 1f - (element.EcoPoints.Value - low) / Margin);
            var urgency = 1f + Math.Max(0f, 70f - low) / 20f;
            need[(region, settings)] = closeness * urgency;
        }
    }

    private float Value(GameEntity project)
    {
        var settings = (EcoProjectSettings)project.Settings.Value!;
        var region = project.RegionName.Value;
        var world = View.Entities.World.RegionName.Value;
        bool Covers(string r) => region is null || region == world || region == r;

        if (settings.IsMovable)
            return SquadValue(settings);

        var value = 0f;
        if (settings.HasInfluences)
        {
            foreach (var influence in settings.Influences)
            {
                foreach (var ((r, element), n) in need)
                {
                    if (ReferenceEquals(element, influence.Element) && Covers(r))
                        value += influence.Points * n;
                }
            }
        }

        if (settings.HasProblemSolution && settings.Problem.Settings is { } kind)
        {
            foreach (var problem in groups.EcoProblems)
            {
                if (problem.Settings.Value is not EcoProblem placed || !ReferenceEquals(placed.Settings, kind) || !Covers(problem.RegionName.Value!))
                    continue;
                var eased = Math.Min(problem.Intensity.Value, settings.Problem.Intensity);
                foreach (var influence in kind.Influences)
                    value += eased * influence.Points * need.GetValueOrDefault((problem.RegionName.Value!, influence.Element!));
            }
        }

        if (settings.HasCoreAbility)
            value += AbilityValue;
        return value;
    }

    /// <summary>A squad pays while incidents of its direction wait and no squad of that direction is free to go.</summary>
    private float SquadValue(EcoProjectSettings squad)
    {
        var waiting = View.Incidents.ToList().Count(i => i.EcoDirection.Value.ToString() == squad.Direction.ToString());
        var free = View.Units.ToList().Count(u => u.EcoDirection.Value.ToString() == squad.Direction.ToString());
        return waiting > free ? 0.2f * (waiting - free) : 0f;
    }
}
