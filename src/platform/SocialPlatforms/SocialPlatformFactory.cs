using Vantor.SocialPlatforms.Android;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Platform.Services;
using Verdance.Platform.SocialPlatforms.Local;

namespace Vantor.SocialPlatforms;

/// <summary>Makes the games-services platform of this run.</summary>
public static class SocialPlatformFactory
{
    private static readonly PerRuntime<Holder> Clients = new(() => new Holder());

    /// <summary>The device's games-services client. On a desktop it is the local profile in the data folder.</summary>
    public static Func<IGamesClient> CreateClient
    {
        get => Clients.Value.Create;
        set => Clients.Value.Create = value;
    }

    public static ISocialPlatform Create()
    {
        var holder = Clients.Value;
        return new SocialPlatformAndroid(() => holder.Client ??= holder.Create());
    }

    private sealed class Holder
    {
        public Func<IGamesClient> Create = () => new LocalGamesClient(LocalServices.Folder());
        public IGamesClient? Client;
    }
}
