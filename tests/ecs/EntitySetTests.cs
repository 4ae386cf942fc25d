/*
 * Covers the slot storage behind groups and collectors: where an added entity lands, what removal
 * and Clear free, and how membership is decided. A removed entity leaves a hole that the walk
 * skips and a later add fills, the hole freed last going first. Membership goes by object, so two
 * entities with the same ID can both be present.
 */
using KiroEcs;

namespace Verdance.Ecs.Tests;

public class EntitySetTests
{
    // Each step is "+n" (add entity n) or "-n" (remove it); the walk afterwards lists entity numbers.
    [Theory]
    [InlineData("+0 +1 +2", "0 1 2")]
    [InlineData("+0 +1 +2 -1 +3", "0 3 2")]
    [InlineData("+0 +1 +2 +3 -1 -2 +4 +5", "0 5 4 3")]
    [InlineData("+0 +1 +2 -0 -1 -2 +3 +4 +5", "3 4 5")] // emptied by removals, then refilled: first slot again
    [InlineData("+2 +0 +1 -0 -2 -1 +1 +0", "1 0")]
    [InlineData("+0 +0 +1 -5 -1 +2", "0 2")]
    public void Walk_order_is_slot_order(string steps, string expected)
    {
        // In the third case 1 and 2 leave slots 1 and 2; entity 4 takes slot 2, the last freed,
        // and 5 takes slot 1, giving 0 5 4 3. The last case shows that a repeated add and the
        // removal of an absent entity change nothing.
        var entities = Enumerable.Range(0, 6).Select(i => new TestEntity { ID = i }).ToArray();
        var set = new EntitySet<TestEntity>();
        foreach (var step in steps.Split(' '))
        {
            var entity = entities[int.Parse(step[1..])];
            if (step[0] == '+')
                set.Add(entity);
            else
                set.Remove(entity);
        }

        Assert.Equal(expected, string.Join(' ', set.Select(e => e.ID)));
        Assert.Equal(expected.Split(' ').Length, set.Count);
    }

    [Fact]
    public void Growing_keeps_slots_and_entities_with_one_id_stay_distinct()
    {
        var set = new EntitySet<TestEntity>(2);
        // IDs run from 0 to 19 twice, so entities 5 and 25 share ID 5, and the set must grow well
        // past its starting size of 2.
        var entities = Enumerable.Range(0, 40).Select(i => new TestEntity { ID = i % 20 }).ToArray();
        foreach (var e in entities)
            Assert.True(set.Add(e));
        Assert.False(set.Add(entities[25]));
        set.Remove(entities[5]);
        set.Remove(entities[25]);
        var late = new TestEntity { ID = 5 };
        set.Add(late);

        Assert.Equal(entities.Where((_, i) => i is not 5 and not 25).Count() + 1, set.Count);
        Assert.Same(late, set.GetAt(24)); // slot 25, the walk skipping the empty slot 5
        Assert.True(set.Contains(entities[24]) && !set.Contains(entities[5]));
    }

    [Fact]
    public void Clear_starts_from_the_first_slot()
    {
        var entities = Enumerable.Range(0, 3).Select(i => new TestEntity { ID = i }).ToArray();
        var collector = new Collector<TestEntity>();
        collector.Add(entities[0]);
        collector.Add(entities[1]);
        // Leaves a freed slot behind, so that Clear is tried on a set with a hole and not just on
        // a packed one.
        collector.Remove(entities[0]);
        collector.Clear();
        collector.Add(entities[2]);
        collector.Add(entities[0]);

        Assert.Equal([entities[2], entities[0]], collector);
        Assert.True(collector.IsNotEmpty);
    }
}
