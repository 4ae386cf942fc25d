using Verdance.Engine.Container;
using Verdance.Model.Settings;

namespace Verdance.Platform.Sound;

/// <summary>The session's music, looping for as long as the session lives; the player's switches mute its source, not this.</summary>
public sealed class SessionMusic(MusicAudioSource music, CoreSoundSettings sounds) : IInitializable
{
    public void Initialize()
    {
        if (sounds.GameMusic is not { } clip)
            return;
        var source = music.Value;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = sounds.GameMusicVolume;
        source.Play();
    }
}
