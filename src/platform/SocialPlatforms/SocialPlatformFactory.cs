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

    /// <summary>
    /// Where the local profile shows its achievements: the interface of the running scene sets it while that scene lasts, so
    /// that this layer knows no windows; unset, the list goes to the log.
    /// </summary>
    public static Action<IReadOnlyList<GameAchievement>>? ShowAchievementList
    {
        get => Clients.Value.ShowList;
        set => Clients.Value.ShowList = value;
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
        public Action<IReadOnlyList<GameAchievement>>? ShowList;

        public Func<IGamesClient> Create = () => new LocalGamesClient(LocalServices.Folder());
    }
}
