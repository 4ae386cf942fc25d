/*
 * Tests small helpers around reactive streams, entity lifetimes and lazy values. Streams are
 * checked by collecting emissions into a list, and factories and actions by counting their runs.
 * The delay test replaces real time with ManualTime, so its timers fire only inside Advance.
 */
using KiroEcs;
using R3;

namespace Verdance.Toolkit.Tests.Reactive;

public class ReactiveHelperTests
{
    private sealed class PlainEntity : Entity;

    private sealed class Marker : ComponentEcs;

    [Fact]
    public void Preventing_the_first_emission_leaves_only_later_changes()
    {
        var value = new ReactiveProperty<int>(5);
        var seen = new List<int>();
        // A ReactiveProperty emits its current value on subscription; the 5 is dropped here and
        // only the change to 7 gets through.
        using var _ = value.PreventEmissionOnSubscription().Subscribe(seen.Add);
        Assert.Empty(seen);

        value.Value = 7;

        Assert.Equal([7], seen);
    }

    [Fact]
    public void Replace_first_runs_its_action_at_once_even_unsubscribed()
    {
        var value = new ReactiveProperty<float>(1f);
        var runs = 0;
        var seen = new List<float>();

        // The action belongs to this call and not to the subscription: the count is 1 before
        // anyone subscribes and stays 1 after. The subscriber still does not see the starting 1.
        var stream = value.ReplaceFirst(() => runs++);
        Assert.Equal(1, runs);
        using var _ = stream.Subscribe(seen.Add);
        value.Value = 2f;

        Assert.Equal(1, runs);
        Assert.Equal([2f], seen);
    }

    [Fact]
    public void A_disposable_tied_to_an_entity_ends_with_the_entity_and_not_with_its_components()
    {
        var context = new Context<PlainEntity>([ComponentType.Of<Marker>()]);
        var entity = context.CreateEntity();
        var order = new List<string>();
        // Registered before AddTo, to show that the disposal joins the existing destroy handlers
        // and runs after them.
        entity.OnDestroy += () => order.Add("earlier");
        var subscription = Disposable.Create(() => order.Add("disposed"));

        Assert.Same(subscription, subscription.AddTo(entity));
        entity.Add<Marker>(0);
        entity.RemoveComponentOfIndex(0);
        // Carries out delayed work first, so the empty list proves that removing a component does
        // not dispose the subscription.
        context.HandleDalayedOperations();
        Assert.Empty(order);

        context.Destroy(entity);
        Assert.Equal(["earlier", "disposed"], order);
    }

    [Fact]
    public void A_lazy_value_is_built_once_but_nothing_built_is_tried_again()
    {
        var calls = 0;
        var built = new LazyProperty<string>(() => $"v{++calls}");
        Assert.Equal("v1", built.Value);
        Assert.Equal("v1", (string)built);
        Assert.Equal(1, calls);

        var missing = 0;
        // A null result does not count as built, so each read calls the factory again until it
        // returns something.
        var absent = new LazyProperty<string?>(() => { missing++; return null; });
        _ = absent.Value;
        _ = absent.Value;
        Assert.Equal(2, missing);

        var numbers = 0;
        // Zero does count as built, although it is the default of int; a check against the default
        // would run the factory twice.
        var zero = new LazyProperty<int>(() => numbers++);
        Assert.Equal(0, zero.Value);
        Assert.Equal(0, zero.Value);
        Assert.Equal(1, numbers);
    }

    [Fact]
    public void Delayed_values_wait_their_own_span_and_may_overtake()
    {
        var time = new ManualTime();
        var source = new Subject<string>();
        // One span is taken per value, in order of arrival. "slow" is due at 3 s and "quick" at 1
        // s, so after 2 s only "quick" has come out.
        var spans = new Queue<TimeSpan>([TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(5)]);
        var seen = new List<string>();
        var subscription = source.Delay(spans.Dequeue, time).Subscribe(seen.Add);

        source.OnNext("slow");
        source.OnNext("quick");
        time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(["quick"], seen);
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["quick", "slow"], seen);

        source.OnNext("dropped");
        // "dropped" would be due at 8 s. Disposing the subscription must cancel its timer too,
        // which the pending count at the end confirms.
        subscription.Dispose();
        time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(["quick", "slow"], seen);
        Assert.Equal(0, time.PendingTimers);
    }
}
