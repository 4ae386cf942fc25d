/*
 * Checks the toolkit's own properties and frame-by-frame observation by collecting what
 * subscribers are told. The first test needs no host, as a property tells its subscribers at once.
 * The second needs one, because the observed value is compared as frames are stepped.
 */
using Kiro.Reactive;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Reactive;

public class OwnReactiveToolkitTests
{
    [Fact]
    public void A_property_tells_only_new_accepted_values_and_feeds_what_is_selected_from_it()
    {
        var property = new Property<int>();
        var seen = new List<int>();
        var halves = new List<int>();
        property.Where(v => v % 2 == 0).Subscribe(seen.Add);
        property.Select(v => v / 2).Subscribe(halves.Add);

        foreach (var value in new[] { 0, 2, 2, 3, 4, 5 })
            property.Value = value;

        // The first 0 equals the starting value and the second 2 is a repeat, so neither is told.
        // The halves 1, 1, 2, 2 lose their repeats as well.
        Assert.Equal([2, 4], seen);
        Assert.Equal([1, 2], halves);
        property.Dispose();
        property.Value = 6;
        Assert.Equal([2, 4], seen);
    }

    [Fact]
    public void An_observed_value_is_told_in_the_frame_it_changes_until_its_set_of_disposables_ends()
    {
        using var host = new HeadlessHost();
        var counter = new int[1];
        var seen = new List<int>();
        var disposables = new Disposables();
        // Adding the subscription twice to one set must do no harm. The starting 0 is not told, so
        // 3 is the only value seen.
        host.Run(() => counter.Observe(c => c[0]).Subscribe(seen.Add).AddTo(disposables).AddTo(disposables));

        host.Step();
        counter[0] = 3;
        host.Step();
        host.Step();
        disposables.Dispose();
        counter[0] = 4;
        host.Step();

        Assert.Equal([3], seen);
    }
}
