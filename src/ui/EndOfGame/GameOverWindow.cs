/*
 * Runs the lose screen from showing to closing. OnShow rearms the close event, rebuilds the
 * problem rows, injects the tick into the duration widget and picks a hint. The rows come from the
 * problem group, ranked by influence at the current tick, and drawn through the template that
 * EndOfGameTemplates supplies. The template must have set the button, roots and widgets, and
 * injection the services, before Initialize or OnShow runs.
 */
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Session;
using Verdance.UI.Framework;

namespace Verdance.UI.EndOfGame;

/// <summary>
/// The lose screen: the three problems that weighed most when the world gave way, how long the session lasted, and one
/// piece of advice for the next try. The map's markers go out behind it.
/// </summary>
public sealed class GameOverWindow : WindowPresenter, Iinitializable, IClosingWindow
{
    /// <summary>
    /// The list in EndOfGameTemplates.GameOver is sized for exactly this many rows.
    /// </summary>
    public const int ProblemRows = 3;

    /// <summary>World loyalty under which a long queue of projects is the likely cause of the loss.</summary>
    public const float LowLoyalty = 20f;

    private IIncidentViews incidentViewService = null!;
    private UIFactoryBase uIFactory = null!;
    private GameEntity World = null!;
    private GameEntity tick = null!;
    private GroupsContainer groups = null!;
    /// <summary>
    /// True once OnWindowClosed has been raised in this showing; OnShow clears it.
    /// </summary>
    private bool closeRaised;

    public Button OkButton { get; set; } = null!;

    public WidgetTemplate<GameOverProblemRow> problemItemTemplate { get; set; } = null!;

    public Transform problemItemsRoot { get; set; } = null!;

    public GameDurationWidget Duration { get; set; } = null!;

    public GameOverLoyaltyHintWidget LoyaltyHint { get; set; } = null!;

    public GameOverIcidentHintWidget IncidentHint { get; set; } = null!;

    /// <summary>The player is done with the screen; raised once per showing.</summary>
    public event Action? OnWindowClosed;

    [Inject]
    public void Construct(IIncidentViews incidentViewService, UIFactoryBase uIFactory, GroupsContainer groups, GameEntity world, GameEntity tick)
    {
        this.incidentViewService = incidentViewService;
        this.uIFactory = uIFactory;
        this.groups = groups;
        World = world;
        this.tick = tick;
    }

    /// <summary>
    /// The subscription is tied to the window's lifecycle, not to a showing, so OnShow must not
    /// subscribe again.
    /// </summary>
    public void Initialize() => OkButton.OnClick.Subscribe(_ => OnOkButtonClick()).AddTo(disposables.Lifecycle);

    public void OnOkButtonClick()
    {
        // A click with no listener returns before the flag is set, so a later click can still
        // close the window.
        if (closeRaised || OnWindowClosed is null)
            return;
        // Set before raising, so a handler that leads back here cannot raise the event twice.
        closeRaised = true;
        OnWindowClosed();
    }

    public override void OnShow()
    {
        closeRaised = false;
        ShowMostEffectedProblems();
        uIFactory.InjectWidget(Duration, tick);
        ShowHint();
    }

    public void ShowMostEffectedProblems()
    {
        // Goes backwards because detaching a row shortens the child list and would shift the
        // indices still to come.
        for (var i = problemItemsRoot.ChildCount - 1; i >= 0; i--)
        {
            var old = problemItemsRoot.GetChild(i).GameObject;
            // Takes the old row out of the list at once, whenever Destroy does its work, so it
            // cannot stand among the new ones.
            old.Transform.SetParent(null, false);
            GameObject.Destroy(old);
        }

        var at = tick.TickID.Value;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var worst = new List<(GameEntity Problem, float Influence)>();
        foreach (var problem in groups.EcoProblems)
        {
            // Keeps the first problem of each name. Problems without a name share the empty key,
            // so just one of them can enter the ranking.
            if (seen.Add((problem.HasSettings ? problem.Settings<EcoProblem>()?.Settings?.Name : null) ?? ""))
                worst.Add((problem, problem.GetProblemResultInfluence(at)));
        }

        // A stable sort: ties keep the group's order.
        var top = worst.OrderByDescending(p => p.Influence).Take(ProblemRows).ToList();
        // Bars are relative to the worst: influences 40, 30 and 10 give shares 1, 0.75 and 0.25.
        // If the top one is zero or less, the division is avoided and the rows get 1.
        var heaviest = top.Count > 0 ? top[0].Influence : 0f;
        for (var i = 0; i < top.Count; i++)
            uIFactory.CreateWidget(problemItemsRoot, problemItemTemplate, top[i].Problem, i + 1, heaviest > 0f ? top[i].Influence / heaviest : 1f);

        // The map's markers disappear behind the lose screen.
        foreach (var content in groups.GridContents)
        {
            if (content.HasView && content.View.Value is GameObject view)
                view.SetActive(false);
        }
    }

    private void ShowHint()
    {
        var pending = groups.PendingImplementations.Count;
        var regions = groups.Regions.Count;
        // Needs more than three pending projects per region: with 5 regions, 15 is not enough and
        // 16 is. A world without loyalty falls through to the incident check.
        if (World.HasLoyalty && World.Loyalty.Value < LowLoyalty && pending > 3 * regions)
        {
            LoyaltyHint.SetActive();
            uIFactory.InjectWidget(LoyaltyHint);
            return;
        }

        // One resolved incident is enough to drop the incident advice.
        if (incidentViewService.ResolvedIncidentsCount > 0)
            return;
        GameEntity? heaviest = null;
        foreach (var incident in groups.EcoIncidents)
        {
            var damage = incident.HasTotalDamageDone ? incident.TotalDamageDone.Value : 0f;
            // The strict comparison keeps the earlier incident on a tie. Missing damage counts as
            // 0, and the first incident is taken even then, so heaviest stays null only when the
            // group is empty.
            if (heaviest is null || damage > (heaviest.HasTotalDamageDone ? heaviest.TotalDamageDone.Value : 0f))
                heaviest = incident;
        }

        if (heaviest is null)
            return;
        IncidentHint.SetActive();
        uIFactory.InjectWidget(IncidentHint, heaviest);
    }
}
