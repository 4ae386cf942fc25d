using Vantor.SocialPlatforms.Android;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Platform.Services;
using Verdance.Platform.SocialPlatforms.Local;

namespace Vantor.SocialPlatforms;

/// <summary>Makes the games-services platform of this run.</summary>
public static class SocialPlatformFactory
{
    private static readonly PerRuntime<Holder> Clients = new(() => new Holder());

    /// <summary>Makes the device's games-services client. On a desktop it is the local profile in the data folder.</summary>
    public static Func<IGamesClient> CreateClient
    {
        get => Clients.Value.Create;
        set => Clients.Value.Create = value;
    }

    /// <summary>A platform over a client of its own, made when the platform first needs it.</summary>
    public static ISocialPlatform Create()
    {
        var create = CreateClient;
        IGamesClient? client = null;
        return new SocialPlatformAndroid(() => client ??= create());
    }

    private sealed class Holder
    {
        public Func<IGamesClient> Create = () => new LocalGamesClient(LocalServices.Folder());
    }
}
