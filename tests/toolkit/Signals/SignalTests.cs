/*
 * Covers Signal, with and without a value, and StreamSignal: the order of handlers, changes made
 * during an invocation, ending subscriptions and exceptions. Handlers made by Note append their
 * name to the shared calls list, so the list shows both which ran and in what order. xUnit creates
 * a new instance for each test, so it starts empty.
 */
using R3;

namespace Verdance.Toolkit.Tests.Signals;

public class SignalTests
{
    private readonly List<string> calls = [];

    private Action Note(string name) => () => calls.Add(name);

    [Fact]
    public void A_new_signal_without_subscribers_does_nothing()
    {
        new Signal().Invoke();
        new Signal<int>().Invoke(1);
        new Signal(null).Invoke();
    }

    [Fact]
    public void Handlers_run_in_the_order_they_subscribed_at_every_invocation()
    {
        var signal = new Signal();
        signal.Subscribe(Note("A"));
        signal.Subscribe(Note("B"));
        signal.Subscribe(Note("C"));

        signal.Invoke();
        signal.Invoke();

        Assert.Equal(["A", "B", "C", "A", "B", "C"], calls);
    }

    [Fact]
    public void Changes_made_by_a_handler_take_effect_from_the_next_invocation()
    {
        var signal = new Signal();
        // Declared before the first handler, which captures it, and assigned before the first
        // Invoke; the handler would otherwise dereference null.
        SignalSubscription? later = null;
        var subscribedD = false;
        signal.Subscribe(() =>
        {
            calls.Add("A");
            later!.Dispose();
            if (!subscribedD)
                signal.Subscribe(Note("D"));
            subscribedD = true;
        });
        later = signal.Subscribe(Note("B"));

        signal.Invoke();
        // B still runs although A has just ended its subscription, and D, added meanwhile, waits.
        // The second invocation sees both changes.
        Assert.Equal(["A", "B"], calls);

        signal.Invoke();
        Assert.Equal(["A", "B", "A", "D"], calls);
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_until_one_subscription_ends()
    {
        var signal = new Signal<int>();
        var sum = 0;
        // Both subscriptions share this one delegate, so they can be told apart only by their
        // subscription objects.
        Action<int> add = v => sum += v;
        var first = signal.Subscribe(add);
        signal.Subscribe(add);

        signal.Invoke(1);
        first.Dispose();
        signal.Invoke(10);
        // A second disposal of the same subscription must not take off the other registration.
        first.Dispose();
        signal.Invoke(100);

        // 2 * 1 + 10 + 100 = 112. Had the second disposal removed the other registration, the sum
        // would stop at 12.
        Assert.Equal(112, sum);
    }

    [Fact]
    public void After_dispose_nothing_runs_until_a_new_subscription()
    {
        var signal = new Signal();
        var old = signal.Subscribe(Note("A"));

        signal.Dispose();
        signal.Invoke();
        // A subscription that outlived its signal's disposal can still be disposed, and the signal
        // accepts new handlers afterwards.
        old.Dispose();
        signal.Subscribe(Note("B"));
        signal.Invoke();

        Assert.Equal(["B"], calls);
    }

    [Fact]
    public void A_signal_made_with_one_handler_falls_silent_when_it_ends()
    {
        var signal = new Signal<string>(calls.Add);
        var other = signal.Subscribe(calls.Add);

        // The handler given to the constructor is equal to this one but separate, so it survives
        // and "x" arrives once.
        other.Dispose();
        signal.Invoke("x");

        Assert.Equal(["x"], calls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_invocation_and_reaches_the_caller()
    {
        var signal = new Signal();
        signal.Subscribe(() => throw new InvalidOperationException("boom"));
        signal.Subscribe(Note("after"));

        // Throws demands the exact type, so the handler's exception must arrive unwrapped.
        Assert.Throws<InvalidOperationException>(signal.Invoke);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_stream_signal_passes_pushed_values_to_its_listeners()
    {
        var click = new StreamSignal<int>();
        var seen = new List<int>();
        using var _ = click.Value.Subscribe(seen.Add);

        click.Value.OnNext(4);

        Assert.Equal([4], seen);
    }
}
