using System.Numerics;
using KiroEcs;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.View.EcoEvents;

namespace Verdance.Tools.Play;

/// <summary>
/// A player who acts once a frame on what the screen shows. Every kind picks a headquarter when the start window asks for
/// one and gives the free answer to windows that ask; on the game screen it taps bubbles and drags squads to incidents
/// where the camera shows them, with the pointer, as a person's hand would.
/// </summary>
public abstract class Player(SessionView view, Random random)
{
    private readonly List<EcoEventViewModel> bubbles = [];
    private readonly HashSet<EcoEventViewModel> seen = [];
    private readonly Dictionary<int, int> idleSince = [];

    protected SessionView View { get; } = view;

    protected Random Random { get; } = random;

    protected HeadlessHost Host => View.Host;

    /// <summary>Bubbles collected or opened by a tap, squads ordered to an incident by a drag, and projects bought so far.</summary>
    public (int Taps, int Drags, int Bought) Counts => (taps, drags, purchases.Count);

    /// <summary>The titles of the projects bought, in the order they were bought: the plan this player followed.</summary>
    public IReadOnlyList<string> Purchases => purchases;

    private readonly List<string> purchases = [];

    private int taps;
    private int drags;
    private int lastChoice = -1;
    private int longestWait;

    /// <summary>
    /// The longest stretch, in ticks, in which the screen offered this player nothing to decide: no new bubble shown, no
    /// window asking, no squad ordered and nothing bought. Counted up to the tick it is read.
    /// </summary>
    public int LongestWait => Math.Max(longestWait, lastChoice < 0 ? 0 : View.Tick - lastChoice);

    public void Act()
    {
        switch (View.Screens.Current)
        {
            case CoreScreen.StartRegion:
                ChooseHeadquarter();
                return;
            case CoreScreen.Game:
                Play();
                return;
            default:
                if (View.Screens.IsPopupInFront)
                {
                    Chose();
                    View.Screens.CloseCurrent();
                }

                return;
        }
    }

    /// <summary>The game screen is in front.</summary>
    protected abstract void Play();

    /// <summary>Taps each bubble the camera shows, except the share of them this player misses.</summary>
    protected void TapBubbles(double missed)
    {
        bubbles.Clear();
        foreach (var scene in Host.Runtime.Scenes.LoadedScenes)
            scene.FindComponents(bubbles);
        foreach (var bubble in bubbles)
        {
            // A bubble is noticed or missed once, when it first shows; shown, it is something to decide, taken or not.
            if (!seen.Add(bubble))
                continue;
            var point = OnScreen(bubble.Transform.Position);
            if (point is not null)
                Chose();
            if (Random.NextDouble() < missed)
                continue;
            if (point is { } at)
            {
                Host.Click(at);
                // A plain bubble swells as it is collected; another kind opens its window.
                if (bubble.Transform.LocalScale.X > 1.01f || View.Screens.Current != CoreScreen.Game)
                    taps++;
            }
        }

        seen.RemoveWhere(b => b.GameObject is null || b.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Drags each squad that has stood idle for the given ticks onto an incident of its direction with room for it, the one
    /// <paramref name="choose"/> picks among those the camera shows.
    /// </summary>
    protected void SendSquads(int lateTicks, Func<GameEntity, IEnumerable<GameEntity>, GameEntity?> choose)
    {
        var tick = View.Tick;
        foreach (var unit in View.Units.ToList())
        {
            if (unit.IsReserved || unit.HasDestination || unit.HasTarget || unit.EcoUnitState.Value != UnitState.Idle)
            {
                idleSince.Remove(unit.ID);
                continue;
            }

            if (!idleSince.TryGetValue(unit.ID, out var since))
                idleSince[unit.ID] = since = tick;
            if (tick - since < lateTicks || OnScreen(UnitPoint(unit)) is not { } from)
                continue;
            var open = View.Incidents.ToList().Where(i => i.EcoDirection.Value == unit.EcoDirection.Value &&
                (!i.HasWorkers || i.Workers.List!.Count < i.WorkersMaxCount.Value) &&
                (!i.HasProjectRequirements || ReferenceEquals(i.ProjectRequirements.Value, unit.Settings.Value)) &&
                OnScreen(IncidentPoint(i)) is not null);
            if (choose(unit, open) is not { } incident)
                continue;
            Host.Drag(from, OnScreen(IncidentPoint(incident))!.Value, 10);
            if (unit.HasDestinationContent)
            {
                drags++;
                Chose();
            }

            idleSince.Remove(unit.ID);
            return;
        }
    }

    /// <summary>Buys a project as the projects window's button does; a refused purchase changes nothing.</summary>
    protected bool Buy(GameEntity project)
    {
        if (!View.Projects.TryBuyEcoProject(project))
            return false;
        purchases.Add(((EcoProjectSettings)project.Settings.Value!).Title.Replace("EcoProjects.", "").Replace(".Title", ""));
        Chose();
        return true;
    }

    private void Chose()
    {
        var tick = View.Tick;
        if (lastChoice >= 0)
            longestWait = Math.Max(longestWait, tick - lastChoice);
        lastChoice = tick;
    }

    /// <summary>The screen point of a world point the camera shows, or null.</summary>
    protected static Vector2? OnScreen(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < camera.PixelWidth && p.Y < camera.PixelHeight ? new Vector2(p.X, p.Y) : null;
    }

    protected static Vector3 UnitPoint(GameEntity unit) =>
        new(unit.Position.Value.X, unit.HasAltitude ? unit.Altitude.Value : 0.5f, unit.Position.Value.Y);

    protected static Vector3 IncidentPoint(GameEntity incident) => new(incident.Position.Value.X, 0.1f, incident.Position.Value.Y);

    /// <summary>What the headquarter marker does at its second tap, on a region of the world the map shows.</summary>
    private void ChooseHeadquarter()
    {
        var names = View.Regions.All();
        var organization = View.Entities.Organization;
        organization.Headquarter.region = names[Random.Next(names.Count)];
        organization.Headquarter.isAccept = true;
        Chose();
        View.Screens.Show(CoreScreen.Game);
    }
}
