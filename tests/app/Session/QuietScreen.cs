using System.Numerics;
using Verdance.Engine;
using Verdance.Simulation.Camera;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Ships;
using Verdance.Simulation.Units;
using Verdance.Simulation.World;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The map and the game screen of a session nobody watches: views are bare objects that add the collider a view would, the
/// player is always on the game screen, opened windows and hints are only counted, and no question is ever answered.
/// </summary>
public sealed class QuietScreen : IRegionViewLinker, ICameraRigLinker, IIncidentViews, IUnitViews, IShipViews, IEcoEventViews,
    IDisasterViews, IWindowOpener, INewsLine, IHints, IHudOverlap, ILocalizer, IConsumableRenewalPrompt
{
    private static readonly object GameScreen = new();

    /// <summary>Every view and window interface it answers, for binding it once under all of them.</summary>
    public static Type[] Contracts => typeof(QuietScreen).GetInterfaces();

    public List<RuleWindow> OpenedWindows { get; } = [];

    public int Hints { get; private set; }

    public int News { get; private set; }

    public int ResolvedIncidentsCount { get; set; }

    public object? CurrentWindow => GameScreen;

    public bool IsGameScreen(object? window) => ReferenceEquals(window, GameScreen);

    public void Open(RuleWindow window, GameEntity subject) => OpenedWindows.Add(window);

    public void ShowNews(string text, Action onSelected) => News++;

    public void DisplayHint(string text, float seconds) => Hints++;

    public bool IsOverlaps(Vector2 position, out Vector2 newPosition)
    {
        newPosition = position;
        return false;
    }

    public string Localize(string key) => key;

    public void Ask(GameEntity project, Action onAnswered)
    {
    }

    public void LinkView(GameEntity region)
    {
    }

    public void LinkWorld(GameEntity world)
    {
    }

    public void LinkWorldOcean(GameEntity world)
    {
    }

    public void LinkWorldQualityView()
    {
    }

    public void Link(GameEntity organization)
    {
    }

    public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate) => incident.AddCollider(null);

    public GameObject CreateNodeView(GameEntity node, GameObject template, Vector3 position)
    {
        var view = new GameObject("Incident node");
        view.Transform.Position = position;
        node.AddView(view);
        return view;
    }

    public void PlayEcoPoint(GameObject template, Vector2 position)
    {
    }

    public void CreateUnitView(GameEntity unit) => unit.AddCollider(null);

    public GameObject CreateNodeView(GameEntity node) => new("Unit node");

    public void CreateShipView(GameEntity ship, GameEntity tick, Transform parent)
    {
    }

    public void CreateView(GameEntity ecoEvent)
    {
    }

    public void CreateNotificationView(GameEntity disaster)
    {
    }

    public void CreateMarkerView(GameEntity disaster)
    {
    }
}
