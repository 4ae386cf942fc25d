using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;

namespace Verdance.Platform.Sound;

/// <summary>
/// A scene's music (the lobby's or the session's), looping for as long as the scene lives; the player's switches mute its
/// source, not this. A scene without a clip is quiet.
/// </summary>
public sealed class SceneMusic(MusicAudioSource music, AudioClip? clip, float volume) : IInitializable
{
    public void Initialize()
    {
        if (clip is null)
            return;
        var source = music.Value;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Play();
    }
}
