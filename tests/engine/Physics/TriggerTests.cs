/*
 * Checks which trigger callbacks the engine raises, on which objects and in what order. `Make`
 * gives each object a collider and a `Listener`, and the listeners of one test write to one shared
 * log. Scene changes go through `host.Run`, and the test reads the log after `host.Step` has
 * advanced the frames. Clearing the log between steps limits each check to the events since then.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Each line names the receiver first and the other object second, so one contact seen from
    /// both sides gives two different lines.
    /// </summary>
    private sealed class Listener : Behaviour, ITriggerHandler, ITriggerStayHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnTriggerEnter(Collider other) => Log.Add($"{GameObject.Name} enter {other.GameObject.Name}");

        public void OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name} exit {other.GameObject.Name}");

        public void OnTriggerStay(Collider other) => Log.Add($"{GameObject.Name} stay {other.GameObject.Name}");
    }

    private static GameObject Make(string name, Collider collider, Vector3 position, List<string> log)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent(collider);
        go.AddComponent(new Listener { Log = log });
        return go;
    }

    [Fact]
    public void A_trigger_passing_a_box_tells_both_objects_enter_stay_and_exit_and_leaving_comes_before_entering()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var unit = host.Run(() =>
        {
            // The box centres are 2.5 apart and the ball's radius is 0.2, so it touches one box at
            // a time.
            Make("west", new BoxCollider { Size = new Vector3(2, 2, 2) }, new Vector3(0, 0, 0), log);
            Make("east", new BoxCollider { Size = new Vector3(2, 2, 2) }, new Vector3(2.5f, 0, 0), log);
            return Make("unit", new SphereCollider { Radius = 0.2f, IsTrigger = true }, new Vector3(0, 0, 0), log);
        });

        host.Step();
        // Sorting the log leaves the order of the two sides within a frame unchecked.
        Assert.Equal(["unit enter west", "west enter unit"], log.Order()); // both sides, one frame
        log.Clear();
        host.Step();
        Assert.Equal(["unit stay west", "west stay unit"], log.Order());
        log.Clear();

        host.Run(() => unit.Transform.Position = new Vector3(2.5f, 0, 0));
        host.Step();
        // Unsorted on purpose: the jump from west to east happens within one frame, and both exits
        // must precede both enters. Stay lines are dropped first.
        Assert.Equal(["west exit unit", "unit exit west", "east enter unit", "unit enter east"], log.Where(l => !l.Contains("stay")));
        log.Clear();

        // Switching the trigger off ends its contact; two plain colliders never report.
        host.Run(() => unit.GetComponent<Collider>()!.Enabled = false);
        host.Step();
        // The log is not filtered here, so a stay line in the frame of the exit would fail the
        // test.
        Assert.Equal(["east exit unit", "unit exit east"], log);
        log.Clear();
        host.Run(() => Make("neighbour", new BoxCollider(), new Vector3(2.5f, 0, 0), log));
        host.Step(2);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(0.5f, true)] // the ball reaches down to the land
    [InlineData(1.5f, false)] // it floats above it
    public void A_trigger_ball_meets_a_mesh_when_it_touches_a_triangle(float height, bool touches)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Run(() =>
        {
            var land = Make("land", new MeshCollider { Mesh = RaycastTests.Square() }, Vector3.Zero, log);
            // The quarter turn about X carries local Y onto world Z, so the scale of 10 on local X
            // and Y spreads the mesh across the ground.
            land.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            land.Transform.LocalScale = new Vector3(10, 10, 1);
            // The ball's lowest point is `height` − 1: −0.5 in the touching case, 0.5 in the
            // other.
            Make("ball", new SphereCollider { Radius = 1, IsTrigger = true }, new Vector3(5, height, 5), log);
            // The crate's centre sits at 0 or 1. Its tilt means the box is not aligned with the
            // axes when it meets the mesh.
            Make("crate", new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true }, new Vector3(2, height - 0.5f, 2), log)
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        });

        host.Step();

        // Ball and crate are both triggers but stand apart, at (5, 5) and (2, 2), so no line pairs
        // them.
        string[] expected = touches ? ["ball enter land", "crate enter land", "land enter ball", "land enter crate"] : [];
        Assert.Equal(expected, log.Order());
    }

    [Fact]
    public void A_destroyed_trigger_ends_its_contact_for_the_survivor_only()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var unit = host.Run(() =>
        {
            Make("region", new BoxCollider { Size = new Vector3(4, 4, 4) }, Vector3.Zero, log);
            return Make("unit", new SphereCollider { IsTrigger = true }, Vector3.Zero, log);
        });
        host.Step();
        log.Clear();

        host.Run(() => GameObject.Destroy(unit));
        host.Step(2);

        // The destroyed unit logs no exit of its own, yet its name must still be readable when the
        // region's callback runs.
        Assert.Equal(["region exit unit"], log.Where(l => !l.Contains("stay")));
    }
}
