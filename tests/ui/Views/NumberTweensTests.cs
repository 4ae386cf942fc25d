/*
 * Checks how TweenNumbers moves a label's number: the texts it passes through, how long it takes,
 * and what happens when a second count begins during the first. Label builds a text on a fresh
 * canvas, the test starts the count inside host.Run, and Watch steps the host and collects the
 * changes.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Texts;

namespace Verdance.UI.Tests.Views;

/// <summary>A label counts in even steps of real time to the exact number, and only toward one number at a time.</summary>
public sealed class NumberTweensTests
{
    private static TextBlock Label(HeadlessHost host, string text) => host.Run(() =>
    {
        var canvas = Canvas.CreateRoot("Interface");
        var label = new Ref<TextBlock>();
        new Label(text) { Ref = label }.Build(canvas);
        return label.Value;
    });

    /// <summary>Every text the label shows, frame by frame, until it has been still for a second.</summary>
    private static List<string> Watch(HeadlessHost host, TextBlock label)
    {
        var seen = new List<string>();
        // The text shown before the first step is the baseline and is not recorded, so a label
        // that never changes gives an empty list.
        var last = label.Text;
        // Runs a fixed 180 frames, so a count has to end within them for its last number to be
        // seen.
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            if (label.Text != last)
                seen.Add(last = label.Text);
        }

        return seen;
    }

    /// <summary>
    /// With 20 steps, 100 moves by 5. 33 / 20 is cut to 1, so nineteen steps reach 19 and the last
    /// one jumps to 33. A distance below 20 moves by 1 in fewer steps, and text that is no number
    /// counts from zero.
    /// </summary>
    [Theory]
    [InlineData("0", 100, "", "5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95,100")]
    [InlineData("0", 7, "", "1,2,3,4,5,6,7")]
    [InlineData("10", 0, "", "9,8,7,6,5,4,3,2,1,0")]
    [InlineData("0", 33, "", "1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,33")]
    [InlineData("45%", 50, "%", "46%,47%,48%,49%,50%")]
    [InlineData("5", 5, "", "")]
    [InlineData("news", 3, "", "1,2,3")]
    public void Counts_in_steps_to_the_exact_number(string start, int to, string postfix, string expected)
    {
        using var host = new HeadlessHost();
        var label = Label(host, start);
        host.Run(() => label.TweenNumbers(to, 1f, 20, postfix));
        Assert.Equal(expected, string.Join(",", Watch(host, label)));
    }

    [Fact]
    public void Small_changes_take_a_quarter_second_and_counting_ignores_the_pause()
    {
        using var host = new HeadlessHost();
        var label = Label(host, "0");
        // Game time stands still from here on, so only real time can move the count.
        host.Runtime.Time.TimeScale = 0;
        host.Run(() => label.TweenNumbers(7, 1f, 20));
        host.Step(12);
        Assert.NotEqual("7", label.Text);
        host.Step(18);
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void Counting_to_zero_from_zero_shows_zero_with_the_postfix()
    {
        using var host = new HeadlessHost();
        var label = Label(host, "0");
        host.Run(() => label.TweenNumbers(0, 1f, 20, "%"));
        // Read without stepping the host: with no distance to count, the text and its postfix are
        // set at once.
        Assert.Equal("0%", label.Text);
    }

    [Fact]
    public void A_new_count_starts_where_the_running_one_stands_and_ends_on_its_own_number()
    {
        using var host = new HeadlessHost();
        var label = Label(host, "0");
        host.Run(() => label.TweenNumbers(100, 2f, 20));
        host.Step(30);
        var midway = int.Parse(label.Text);
        Assert.InRange(midway, 15, 35);

        // The second count is short and ends first; the balance it shows must stay.
        host.Run(() => label.TweenNumbers(midway + 5, 2f, 20));
        var seen = Watch(host, label);
        Assert.Equal((midway + 5).ToString(), seen[^1]);
        // A first count still running would push the text on towards 100, beyond midway + 5, and
        // fail here.
        Assert.All(seen, text => Assert.InRange(int.Parse(text), midway, midway + 5));
    }
}
