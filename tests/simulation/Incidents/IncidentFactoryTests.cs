/*
 * Checks what the incident, node and eco point factories produce on the map of MapWorld: snapped
 * positions, copied settings, parent links, paths and delayed agents. Each test opens a headless
 * host and makes its world inside host.Run. Results that appear only after some frames are checked
 * after host.Step, so those tests return their objects from Run and assert outside it.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;
using Verdance.Simulation.Incidents;

namespace Verdance.Simulation.Tests.Incidents;

public class IncidentFactoryTests
{
    [Fact]
    public void An_incident_stands_on_the_ground_of_its_direction_and_harms_its_region()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            // Values that differ from the defaults of IncidentKind, so the assertions show that
            // they come from the kind and are not leftovers.
            var kind = MapWorld.IncidentKind(EcoDirections.Water, InfectionType.Radiation, workers: 2);
            kind.Influeces.Add(new EcoInfluence { Points = 2f, Element = world.Element });
            kind.HasProjectRequirements = true;
            kind.ProjectRequirements = new EcoProjectSettings();

            // The point lies ten units west of the sea grid, which starts at x = 100. Only X has
            // to move, so Y must come back as 5.5.
            var incident = world.IncidentFactory().CreateIncident(world.Problem(kind), new Vector2(90, 5.5f));

            // The nearest sea lies at x = 100.
            Assert.InRange(incident.Position.Value.X, 100f, 100.01f);
            Assert.Equal(5.5f, incident.Position.Value.Y);
            // Equals AdditionalAltitude in the generation settings of MapWorld.
            Assert.Equal(0.25f, incident.Altitude.Value);
            Assert.Equal((0, 0, 0f), (incident.Rank.Value, incident.TickID.Value, incident.Progress.Value));
            Assert.Equal((InfectionType.Radiation, 2), (incident.Infection.Value, incident.WorkersMaxCount.Value));
            Assert.Same(kind.ProjectRequirements, incident.ProjectRequirements.Value);
            Assert.Equal(MapWorld.RegionName, incident.RegionName.Value);
            var influence = Assert.Single(incident.EcoInfluences.List!);
            Assert.True(influence.IsNegative && influence.IsDurable && influence.IsActive);
            // The influence names element settings, but its target must be the region's own
            // element entity, found through those settings.
            Assert.Same(world.Region.EcoElements.List![0], influence.Target.Value);
            Assert.Equal(1, world.IncidentViews);
        });
    }

    [Fact]
    public void Nodes_of_a_water_incident_keep_their_drawn_place_and_a_still_node_is_shown_there()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind(EcoDirections.Water)), new Vector2(105, 5));
            var node = world.NodeFactory().Create(incident);

            // A still node is shown where it was drawn: on the sea, within the node distance of its incident.
            var shown = world.NodeViews[0].Transform.Position;
            // World positions hold the map's second coordinate in Z, so height is Y and the
            // distance below is taken from X and Z.
            Assert.Equal(0f, shown.Y);
            Assert.InRange(shown.X, 100f, 120f);
            // The bounds are NodeDistanceRange, 1 to 2, widened by a thousandth for rounding.
            Assert.InRange(Vector2.Distance(new Vector2(shown.X, shown.Z), incident.Position.Value), 1f - 1e-3f, 2f + 1e-3f);
            // Only the view moves to the drawn place; the node entity keeps the map position of
            // its incident.
            Assert.Equal(incident.Position.Value, node.Position.Value);
            Assert.Same(node, incident.Children.List![0]);
            Assert.Equal(incident.ID, node.EntityDisposable.EntityID);
            Assert.True(node.IsActive);
        });
    }

    [Theory]
    [InlineData(8f, 2f, 8.5f, 2.5f)]
    [InlineData(8f, 30f, 8.5f, 9.5f)]
    public void A_land_destination_is_snapped_onto_the_ground_and_reached_round_a_wall(float x, float z, float endX, float endZ)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            var nodes = world.NodeFactory();
            // The same grid object the factory searches, so changing its cells below changes the
            // next path without making a new factory.
            var grid = world.Regions.GetNavMeshSurface(AreaTypes.Land)!.Grid!;

            // A straight way is taken as far as the snapped destination.
            var straight = nodes.GetDstPosition(1, new Vector3(2.5f, 0, 2.5f), new Vector3(x, 0, z));
            // The row with z = 30 lies beyond the land, which ends at 20, so the result is held
            // just inside the edge; z = 2 is returned as it is. The comparison is to two decimals.
            Assert.Equal(Math.Min(z, 19.999f), straight.Z, 2);

            // A wall across x = 5 with a gap at the top makes the way bend round it.
            for (var cz = 0; cz < 18; cz++)
                grid.SetArea(5, cz, NavGrid.NotWalkable);
            // The wall fills rows 0 to 17 of column 5, so only rows 18 and 19 connect x = 2.5 with
            // x = 8.5. The destinations are cell centres, which lets the end be compared exactly.
            var bent = nodes.GetDstPosition(1, new Vector3(2.5f, 0, 2.5f), new Vector3(endX, 0, endZ));
            Assert.Equal(new Vector3(endX, 0, endZ), bent);
        });
    }

    [Fact]
    public void A_way_from_off_the_ground_falls_back_to_the_origin()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("Dst Position path not found!");
        host.Run(() =>
        {
            var world = new MapWorld();
            // A point between the land and the sea grid, on neither of them, so no path can start
            // there.
            var origin = new Vector3(60, 0, 60);
            Assert.Equal(origin, world.NodeFactory().GetDstPosition(1, origin, new Vector3(5, 0, 5)));
        });
    }

    [Fact]
    public void A_patrolling_node_gets_its_agent_three_frames_later_unless_it_is_gone()
    {
        using var host = new HeadlessHost();
        var (world, patroller, gone) = host.Run(() =>
        {
            var world = new MapWorld();
            // The incident stands on the centre of a land cell, so snapping leaves it in place and
            // later positions can be compared exactly.
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind(movable: true)), new Vector2(5.5f, 5.5f));
            var nodes = world.NodeFactory();
            var patroller = nodes.Create(incident);
            var gone = nodes.Create(incident);
            return (world, patroller, gone);
        });

        // Two frames are one too few. The second node is destroyed in this gap, while its delayed
        // setup is still pending, and the third frame must then skip it.
        host.Step(2);
        Assert.False(patroller.HasNavMeshAgent);
        host.Run(() => world.Contexts.Game.Destroy(gone));
        host.Step(1);

        Assert.True(patroller.HasNavMeshAgent);
        Assert.True(patroller.NavMeshAgent.Value!.Enabled);
        Assert.Same(world.Regions.GetNavMeshSurface(AreaTypes.Land)!, patroller.NavMeshAgent.Surface);
        Assert.Equal(new Vector3(5.5f, 0, 5.5f), world.NodeViews[0].Transform.Position);
        // The patrol runs between the drawn destination and the starting place, with the
        // destination first.
        Assert.Equal([patroller.NavigationDestination.Value, new Vector3(5.5f, 0, 5.5f)], patroller.PatrolPoints.List!);
        Assert.Equal(0, patroller.CurrentPathIndex.Index);
        // Views are listed in order of creation, so index 1 is the destroyed node; its agent was
        // made disabled and must stay so.
        Assert.False(world.NodeViews[1].GetComponent<NavAgent>()!.Enabled);
    }

    [Fact]
    public void Eco_points_of_nothing_show_nothing()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() =>
        {
            var world = new MapWorld();
            new EcoPointFactory(world.Generation, world).CreateEcoPoint(Vector2.Zero, 0);
            return world;
        });
        // At 60 frames a second this is one second, several times the interval between pick-ups,
        // so a wrongly scheduled one would have shown up.
        host.Step(60);
        Assert.Empty(world.EcoPoints);
    }
}
