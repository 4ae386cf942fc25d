using Verdance.Engine;
using Verdance.GuidedPlay.Stories.Markers;

namespace Verdance.GuidedPlay.Tests.Stories;

/// <summary>The story's badge on the headquarter, stepped frame by frame.</summary>
public class StoryMarkerTests
{
    [Fact]
    public void The_progress_ring_glides_out_over_a_second_and_a_half_and_the_answer_ring_fills_as_the_time_passes()
    {
        using var host = new HeadlessHost();
        var marker = host.Run(() => StoryMarker.Build(new GameObject("Flag").Transform));
        // Made when gameplay starts, it shows at once in its waiting look, the ring empty until the first tick.
        Assert.True(marker.GameObject.ActiveSelf && marker._progressFill.GameObject.ActiveSelf);
        Assert.False(marker.IsReady || marker._lifetimeRoot.ActiveSelf);
        Assert.Equal(0f, marker._progressFill.FillAmount);

        host.Run(() => marker.SetProgress(0.5f));
        // Out-expo: half the way in a tenth of the time, nearly all of it by the half, there only at the end.
        host.Step(9);
        Assert.InRange(host.Run(() => marker._progressFill.FillAmount), 0.22f, 0.28f);
        host.Step(36);
        Assert.InRange(host.Run(() => marker._progressFill.FillAmount), 0.48f, 0.4999f);
        host.Step(50);
        Assert.Equal(0.5f, host.Run(() => marker._progressFill.FillAmount), 4);
        Assert.False(marker._lifetimeRoot.ActiveSelf);

        // Ready: the answer ring replaces the progress ring and grows with the time that has passed.
        host.Run(() =>
        {
            marker.SetActive(true);
            marker.SetCompleteness(0.25f);
        });
        Assert.True(marker.IsReady && marker._lifetimeRoot.ActiveSelf);
        Assert.False(marker._progressFill.GameObject.ActiveSelf);
        Assert.Equal(0.25f, marker._lifetimeFill.FillAmount);
        host.Run(() => marker.SetCompleteness(0.9f));
        Assert.Equal(0.9f, marker._lifetimeFill.FillAmount);

        // Answered and the story over: the badge stays, back in its waiting look, and its ring glides back to nothing.
        host.Run(() =>
        {
            marker.SetProgress(0f);
            marker.SetActive(false);
        });
        host.Step(95);
        Assert.True(marker.GameObject.ActiveSelf && marker._progressFill.GameObject.ActiveSelf);
        Assert.False(marker.IsReady || marker._lifetimeRoot.ActiveSelf);
        Assert.Equal(0f, marker._progressFill.FillAmount, 4);
    }
}
