using KiroEcs;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;

namespace Verdance.Tools.Play;

/// <summary>
/// What a player of a measured session reads and touches: the window in front, the clock, the HUD's points and the
/// projects' tabs with their prices and locks, all taken from the session as it composed them.
/// </summary>
public sealed class SessionView(HeadlessHost host, InjectionScope core)
{
    public HeadlessHost Host { get; } = host;

    public ICoreScreens Screens { get; } = core.Resolve<ICoreScreens>();

    public EntitiesContainer Entities { get; } = core.Resolve<EntitiesContainer>();

    public EcoProjectService Projects { get; } = core.Resolve<EcoProjectService>();

    public RegionService Regions { get; } = core.Resolve<RegionService>();

    public TimeSettings Time { get; } = core.Resolve<TimeSettings>();

    public CoreStates State => state.Value;

    public int Tick => Entities.Tick.TickID.Value;

    public InjectionScope Core { get; } = core;

    /// <summary>
    /// The squads on the map. Read from the session's own groups, made before its world was built or loaded: a group made
    /// here, after a continued session's world is there, would never hold the squads already standing in it.
    /// </summary>
    public IEnumerable<GameEntity> Units => groups.EcoUnits.Where(u => u.IsEcoUnit);

    /// <summary>The incidents on the map, from the session's own group for them.</summary>
    public GameGroup Incidents => groups.EcoIncidents;

    private readonly GroupsContainer groups = core.Resolve<GroupsContainer>();

    private readonly CoreStateProperty state = core.Resolve<CoreStateProperty>();
}
