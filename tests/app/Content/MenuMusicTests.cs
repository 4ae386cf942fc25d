using Verdance.App.Content;
using Verdance.Engine;

namespace Verdance.App.Tests.Content;

/// <summary>The lobby's music as the content ships it: a loop whose end runs into its start without a click.</summary>
public class MenuMusicTests
{
    [Fact]
    public void The_menu_music_loops_without_a_jump_at_its_seam_and_is_not_clipped()
    {
        var content = GameContent.Load();
        var clip = content.Application!.UI.SoundSettings.MenuMusic;
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 20, 60);
        var samples = clip.Data;
        var step = 0.0;
        for (var i = 1; i < samples.Length; i++)
            step += Math.Abs(samples[i] - samples[i - 1]);
        step /= samples.Length - 1;

        // The seam is a step like any other: no larger than the music's own steps are on average, where a cut would be a click.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= 2 * step, $"the seam jumps {Math.Abs(samples[0] - samples[^1])}, a usual step is {step}");
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        Assert.InRange(peak, 0.2f, 0.95f);
    }
}
