/*
 * Measures the managed memory allocated over 100 frames while trigger contacts last and an agent
 * walks. The scene is built first, a few frames run unmeasured, and only then is the thread's
 * allocation counter read before and after. The final checks show that the agent and the contacts
 * were still busy.
 */
using System.Numerics;
using Verdance.Engine.Tests.Navigation;

namespace Verdance.Engine.Tests.Physics;

public class FrameAllocationTests
{
    private sealed class Listener : Behaviour, ITriggerHandler, ITriggerStayHandler
    {
        public int Stays { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }

        public void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void Lasting_trigger_contacts_and_a_walking_agent_allocate_nothing_a_frame()
    {
        using var host = new HeadlessHost();
        var (agent, listener) = host.Run(() =>
        {
            // A row of overlapping triggers over the land, and one walker crossing a long grid.
            Listener? last = null;
            // Centres lie 1 apart and radii add up to 1.6, so each ball overlaps its direct
            // neighbours but not the next ones.
            for (var i = 0; i < 30; i++)
            {
                var ball = new GameObject("ball" + i);
                ball.Transform.Position = new Vector3(i, 0, 0);
                ball.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.8f });
                last = ball.AddComponent<Listener>();
            }

            new GameObject("land").AddComponent(new MeshCollider { Mesh = RaycastTests.Square() });
            // At speed 1 the walk of about 199 units far outlasts the 105 frames.
            var walker = new GameObject("walker").AddComponent(new NavAgent { Grid = NavGridTests.Grid(new string('.', 200), new string('.', 200)), Speed = 1 });
            walker.SetDestination(new Vector3(199, 0, 1));
            return (walker, last!);
        });
        // Lets one-time work, such as first contacts, happen before measuring.
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(agent.HasPath);
        // The last ball keeps overlapping the one before it, giving at least one stay a frame.
        Assert.True(listener.Stays >= 100);
    }
}
