using Verdance.Engine.Container;
using Verdance.Model.Settings;

namespace Verdance.App.Lobby;

/// <summary>The lobby's music, looping for as long as the lobby lives; the player's switches mute its source, not this.</summary>
public sealed class LobbyMusic(MusicAudioSource music, UISoundSettings sounds) : IInitializable
{
    public void Initialize()
    {
        if (sounds.MenuMusic is not { } clip)
            return;
        var source = music.Value;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = sounds.MenuMusicVolume;
        source.Play();
    }
}
