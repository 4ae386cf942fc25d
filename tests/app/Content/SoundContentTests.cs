using Verdance.App.Content;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.App.Tests.Content;

/// <summary>The sounds as the content ships them: every slot the game plays is filled, and the music loops without a click.</summary>
public class SoundContentTests
{
    [Theory]
    [InlineData("lobby")]
    [InlineData("session")]
    public void The_music_loops_without_a_jump_at_its_seam_and_is_not_clipped(string scene)
    {
        var content = GameContent.Load();
        var clip = scene == "lobby"
            ? content.Application!.UI.SoundSettings.MenuMusic
            : content.Application!.coreSettings.Sound.GameMusic;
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

    [Fact]
    public void Every_sound_the_game_plays_is_filled()
    {
        var content = GameContent.Load();
        var application = content.Application!;
        // The locked-project and goal sounds have no moment in the game that plays them.
        string[] unplayed = [nameof(CoreSoundSettings.ProjectLockedSound), nameof(CoreSoundSettings.GoalCompletedSound)];
        var core = application.coreSettings.Sound;
        var empty = typeof(CoreSoundSettings).GetProperties()
            .Where(p => p.PropertyType == typeof(AudioClip) || p.PropertyType == typeof(AudioClipData))
            .Where(p => !unplayed.Contains(p.Name) && p.GetValue(core) is null or AudioClipData { Clip: null })
            .Select(p => p.Name).ToList();
        if (core.EcoUnitCommandSounds.Count == 0)
            empty.Add(nameof(CoreSoundSettings.EcoUnitCommandSounds));
        if (application.UI.SoundSettings.WindowOpenSound is null)
            empty.Add(nameof(UISoundSettings.WindowOpenSound));
        foreach (var asset in content.Set.Assets)
            if (asset.Value is EcoIncidentSettings { AudioClips: not { Count: > 0 } })
                empty.Add(asset.Name);
        Assert.Empty(empty);
    }
}
