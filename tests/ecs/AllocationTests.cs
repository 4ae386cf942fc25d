/*
 * Measures the bytes the test thread allocates over 100 simulated frames and demands zero. The
 * local Frame function changes 200 entities, flushes, walks a group and its collectors, clears the
 * collectors, then takes the A flag off and flushes again. Ten unmeasured frames run first, so
 * that growth of pools, sets and queue is over before the counter is read.
 */
namespace Verdance.Ecs.Tests;

// Per-frame work must not feed the garbage collector: once pools, sets and the queue have grown, the frame loop allocates nothing.
public class AllocationTests
{
    [Fact]
    public void A_warm_frame_of_adds_changes_removals_flushes_and_walks_allocates_nothing()
    {
        var context = new TestContext();
        var group = context.GetGroup().With(Indices.A).Without(Indices.B);
        var onAdd = group.OnAdd;
        var onRemove = group.OnRemove;
        var changes = group.OnChange(Indices.Count, 0);
        var pairs = context.GetGroup().With(Indices.Pair);
        var xs = pairs.OnChange(Indices.Pair, 0);
        var entities = Enumerable.Range(0, 200).Select(i => context.CreateEntity().AddCount(i).AddPair(i, i)).ToArray();
        var checksum = 0;

        void Frame(int frame)
        {
            foreach (var entity in entities)
            {
                // The flag must be absent here, because adding a present component logs an error;
                // the end of the frame removes it for that reason.
                entity.IsA = true;
                entity.Count.Value = frame;
                entity.Pair.X = frame;
                // IDs 0, 3, ... 198 gain B in even frames and lose it in odd ones, so the ten
                // warm-up frames already cover both states.
                if (entity.ID % 3 == 0)
                    entity.IsB = !entity.IsB;
            }

            context.HandleDalayedOperations();
            foreach (var entity in group)
                checksum += entity.Count.Value;
            foreach (var entity in changes)
                checksum += entity.ID;
            foreach (var entity in xs)
                checksum += entity.Pair.X;
            foreach (var entity in onAdd)
                checksum++;
            onAdd.Clear();
            onRemove.Clear();
            changes.Clear();
            xs.Clear();
            foreach (var entity in entities)
                entity.IsA = false;
            context.HandleDalayedOperations();
        }

        for (var frame = 0; frame < 10; frame++)
            Frame(frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 10; frame < 110; frame++)
            Frame(frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A nonzero sum shows that the walks really visited entities.
        Assert.NotEqual(0, checksum);
    }
}
