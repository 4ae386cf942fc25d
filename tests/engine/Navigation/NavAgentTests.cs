/*
 * Walks a NavAgent over a small text-drawn grid and checks its pace, arrival and stopping. Agent
 * builds the walker inside host.Run, a test gives it a destination, and Step then moves it frame
 * by frame. Expected positions have y = 0.25, the grid's height, although the agent starts at y =
 * 0.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The wall fills x = 4 in rows 1 and 2, leaving rows 0 and 3 open.
    /// </summary>
    private static NavAgent Agent(HeadlessHost host, Vector3 position, float speed = 2f, float stoppingDistance = 0f) => host.Run(() =>
    {
        var go = new GameObject("walker");
        go.Transform.Position = position;
        return go.AddComponent(new NavAgent
        {
            Grid = NavGridTests.Grid(
                "..........",
                "....#.....",
                "....#.....",
                ".........."),
            Speed = speed,
            StoppingDistance = stoppingDistance,
        });
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Fact]
    public void An_agent_walks_at_its_speed_in_game_time_and_arrives_once()
    {
        using var host = new HeadlessHost();
        var agent = Agent(host, new Vector3(0.5f, 0, 0.5f));
        var arrivals = 0;
        host.Run(() =>
        {
            agent.Arrived += _ => arrivals++;
            // Row 0 is clear, so the path is straight: 9.5 - 0.5 = 9 units.
            Assert.True(agent.SetDestination(new Vector3(9.5f, 0, 0.5f)));
        });
        Assert.True(agent.HasPath);
        Assert.Equal(9f, agent.RemainingDistance, 3);

        host.Step(60); // one second at two units a second
        AssertNear(new Vector3(2.5f, 0.25f, 0.5f), agent.Transform.Position);
        Assert.Equal(7f, agent.RemainingDistance, 3);
        Assert.Equal(2f, agent.Velocity.Length(), 3);

        // With game time at a standstill, 30 more frames must not shorten the 7 units left.
        host.Run(() => agent.GameObject.Runtime.Time.TimeScale = 0);
        host.Step(30);
        Assert.Equal(7f, agent.RemainingDistance, 3);
        host.Run(() => agent.GameObject.Runtime.Time.TimeScale = 1);

        // Seven units at speed 2 take 3.5 seconds, or 210 frames; the other 30 would show a second
        // arrival.
        host.Step(240);
        Assert.Equal(1, arrivals);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        AssertNear(new Vector3(9.5f, 0.25f, 0.5f), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_goes_round_obstacles_stops_short_and_holds_while_stopped()
    {
        using var host = new HeadlessHost();
        var agent = Agent(host, new Vector3(2.5f, 0, 2.5f), speed: 6f, stoppingDistance: 1f);
        var target = new Vector3(6.5f, 0, 2.5f);
        host.Run(() => Assert.True(agent.SetDestination(target)));

        host.Run(() => agent.IsStopped = true);
        host.Step(10);
        // Still y = 0: a stopped agent is not even lifted to the grid's height.
        Assert.Equal(new Vector3(2.5f, 0, 2.5f), agent.Transform.Position);
        Assert.True(agent.HasPath);

        host.Run(() => agent.IsStopped = false);
        var walked = new List<Vector3>();
        // The cap of 120 frames ends the loop if the agent never arrives, and the check after it
        // then fails.
        for (var i = 0; i < 120 && agent.HasPath; i++)
        {
            host.Step();
            walked.Add(agent.Transform.Position);
        }

        Assert.False(agent.HasPath);
        Assert.All(walked, p => Assert.True(agent.Grid!.IsWalkable(p), $"{p} is in the wall"));
        // One frame covers 6 / 60 = 0.1 units, so three exact decimals mean the last step is cut
        // short at the stopping distance.
        Assert.Equal(1f, Vector3.Distance(new Vector3(6.5f, 0.25f, 2.5f), walked[^1]), 3);
    }
}
