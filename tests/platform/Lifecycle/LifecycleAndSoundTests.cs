using LifecycleEvents;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Lifecycle;
using Verdance.Platform.Sound;

namespace Verdance.Platform.Tests.Lifecycle;

public sealed class LifecycleAndSoundTests
{
    private sealed class Listener(string name, List<string> calls) : IPause, IQuit, IFocus
    {
        public void Pause(bool pauseState) => calls.Add($"{name} pause {pauseState}");

        public void Quit() => calls.Add($"{name} quit");

        public void Focus(TimeSpan away) => calls.Add($"{name} back after {away.TotalMinutes}");
    }

    [Fact]
    public void Pauses_and_quit_reach_the_listeners_in_order_and_a_first_resume_brings_no_focus()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Run(() =>
        {
            var (a, b) = (new Listener("a", calls), new Listener("b", calls));
            new GameObject("Lifecycle").AddComponent<LifecycleEventHandler>().Construct([], [a, b], [a, b], [a]);
            host.Runtime.SetPaused(true);
            host.Runtime.SetPaused(false);
        });
        host.Runtime.SetPaused(true);
        host.Platform.UtcNow += TimeSpan.FromMinutes(5);
        host.Runtime.SetPaused(false);
        host.Runtime.Quit();

        Assert.Equal(["a pause True", "b pause True", "a pause False", "b pause False", "a back after 0",
            "a pause True", "b pause True", "a pause False", "b pause False", "a back after 5",
            "a pause True", "b pause True", "a quit", "b quit"], calls);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Sound_off_mutes_every_source_and_music_off_only_the_music(bool soundOff, bool musicOff, bool effectsMuted, bool musicMuted)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var music = new GameObject("Music").AddComponent<AudioSource>();
            var effects = new GameObject("Effects").AddComponent<AudioSource>();
            var data = new AppSessionData([], [], 0, 0);
            data.IsMusicOff.Value = true;
            data.IsSoundOff.Value = true;
            new SoundEnableStateHandler(new MusicAudioSource(music), [music, effects], data).Initialize();
            data.IsSoundOff.Value = soundOff;
            data.IsMusicOff.Value = musicOff;

            Assert.Equal((effectsMuted, musicMuted), (effects.Mute, music.Mute));
        });
    }
}
