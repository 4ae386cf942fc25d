/*
 * Turns the two "off" switches of the session data into mute states, from Initialize until
 * Dispose.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.Platform.Sound;

/// <summary>Mutes the scene's sources by the player's switches: sound off mutes all, music off only the music.</summary>
public sealed class SoundEnableStateHandler(MusicAudioSource musicSource, List<AudioSource> soundSources, AppSessionData appSessionData)
    : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void Initialize()
    {
        var soundOn = appSessionData.IsSoundOff.Select(off => !off);
        var musicOn = appSessionData.IsMusicOff.Select(off => !off);
        soundOn.Subscribe(on =>
        {
            foreach (var source in soundSources)
                source.Mute = !on;
        }).AddTo(disposables);
        // Music needs both switches on: with sound on and music off the result is false, so Mute
        // becomes true.
        soundOn.CombineLatest(musicOn, (sound, music) => sound && music)
            .Subscribe(on => musicSource.Value.Mute = !on).AddTo(disposables);
    }

    /// <summary>
    /// Ends the subscriptions; the sources keep the mute state they last had.
    /// </summary>
    public void Dispose() => disposables.Dispose();
}
