/*
 * Runs the window sound, the pause and quit events and the mute flags inside a HeadlessHost,
 * without a real device. Objects are built within host.Run, then a test changes a window, the
 * pause state or a flag and, where frames matter, advances them with host.Step before it reads the
 * result. The stubs keep no logic of their own: listeners write to one shared list, so the order
 * between them can be compared, and the window service only holds the current window.
 */
using LifecycleEvents;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Lifecycle;
using Verdance.Platform.Sound;
using Verdance.Platform.Windows;

namespace Verdance.Platform.Tests.Lifecycle;

public sealed class LifecycleAndSoundTests
{
    /// <summary>
    /// Implements the three interfaces in one class so that pause, quit and focus calls of both
    /// listeners land in the same list, in the order they were made.
    /// </summary>
    private sealed class Listener(string name, List<string> calls) : IPause, IQuit, IFocus
    {
        public void Pause(bool pauseState) => calls.Add($"{name} pause {pauseState}");

        public void Quit() => calls.Add($"{name} quit");

        public void Focus(TimeSpan away) => calls.Add($"{name} back after {away.TotalMinutes}");
    }

    private sealed class Window(bool automatic) : IWindow
    {
        public bool CalledAutomatically { get; set; } = automatic;
    }

    private sealed class Windows : IWindowService
    {
        public IWindow? CurrentWindow { get; set; }

        /// <summary>
        /// Throws because the sound handler should need only CurrentWindow; asking for a window by
        /// type would fail the test.
        /// </summary>
        public T GetWindow<T>() where T : IWindow => throw new NotSupportedException();

        public void DisplayWindow(IWindow window) => CurrentWindow = window;
    }

    [Fact]
    public void A_window_the_player_opens_sounds_once_and_the_scenes_first_and_the_games_own_are_silent()
    {
        using var host = new HeadlessHost();
        var windows = new Windows { CurrentWindow = new Window(false) };
        AudioSource source = null!;
        host.Run(() =>
        {
            source = new GameObject("Interface sound").AddComponent<AudioSource>();
            // 48000 samples at 48000 per second last one second, so the clip is still playing when
            // it is checked a frame after it starts.
            var clip = new AudioClip("open", new float[48000], 1, 48000);
            new UISoundHandler(new UISoundSettings { WindowOpenSound = clip }, windows, new SoundService(new UIAudioSource(source)))
                .Initialize();
        });
        var heard = new List<bool>();
        foreach (var next in new IWindow?[] { null, new Window(true), new Window(false), null, new Window(false) })
        {
            // A frame on either side of the change lets the handler meet each window on its own,
            // the one up at the start included.
            host.Step();
            windows.CurrentWindow = next;
            host.Step();
            heard.Add(source.IsPlaying);
            // After the stop, three more frames with the same window up must stay silent, which
            // shows that the sound comes from the change and not from the window being there.
            source.Stop();
            host.Step(3);
            Assert.False(source.IsPlaying);
        }

        // The window already up when the scene starts is silent, as are none and the game's own; each the player opens sounds.
        Assert.Equal([false, false, true, false, true], heard);
    }

    [Fact]
    public void Pauses_and_quit_reach_the_listeners_in_order_and_a_first_resume_brings_no_focus()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Run(() =>
        {
            var (a, b) = (new Listener("a", calls), new Listener("b", calls));
            // Only "a" is in the last list, the one for focus, so no "b back" line appears among
            // the expected calls.
            new GameObject("Lifecycle").AddComponent<LifecycleEventHandler>().Construct([], [a, b], [a, b], [a]);
            // No time passes between this pause and the resume, so the away time reported to "a"
            // is zero minutes.
            host.Runtime.SetPaused(true);
            host.Runtime.SetPaused(false);
        });
        host.Runtime.SetPaused(true);
        // Time away is taken from the platform's clock, not from frames: moving it by five minutes
        // gives "back after 5" without a step.
        host.Platform.UtcNow += TimeSpan.FromMinutes(5);
        host.Runtime.SetPaused(false);
        host.Runtime.Quit();

        // Quitting pauses both listeners first and tells them to quit only afterwards, so the last
        // pause has no resume.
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
            // Both flags start on, so the sources are muted first and the case with both off
            // proves that they are unmuted again.
            data.IsMusicOff.Value = true;
            data.IsSoundOff.Value = true;
            new SoundEnableStateHandler(new MusicAudioSource(music), [music, effects], data).Initialize();
            // In the first case sound stays off while music is turned back on last; the music
            // source must remain muted, since either flag is enough to mute it.
            data.IsSoundOff.Value = soundOff;
            data.IsMusicOff.Value = musicOff;

            Assert.Equal((effectsMuted, musicMuted), (effects.Mute, music.Mute));
        });
    }
}
