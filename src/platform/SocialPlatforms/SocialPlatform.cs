using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Platform.Services;

namespace Vantor.SocialPlatforms;

/// <summary>
/// The one door to the games services. Every operation that needs a signed-in player checks it first and answers a plain
/// callback; the platform is relied on to answer on the main thread.
/// </summary>
public static class SocialPlatform
{
    private const string NotAuthenticated = "[SocialPlatform] NOT Authenticated";

    private static readonly PerRuntime<State> States = new(() => new State());

    /// <summary>The value passed as "native" to achievement requests.</summary>
    private static bool _isNativeAchievement => true;

    public static ISocialPlatform Instance
    {
        get
        {
            var state = States.Value;
            return state.Instance ??= SocialPlatformFactory.Create();
        }
    }

    /// <summary>From the start of an upload until the platform reports its end.</summary>
    public static bool SaveInProgress
    {
        get => States.Value.SaveInProgress;
        private set => States.Value.SaveInProgress = value;
    }

    public static bool IsInitialize => Instance.IsInitialize;

    public static bool IsAuthenticated => Instance.IsAuthenticated;

    public static void Initialize()
    {
        if (IsInitialize)
        {
            Log.Error("[SocialPlatform]:[Initialize] Already Initialized");
            return;
        }
        Log.Info("[SocialPlatform] Initialize started...");
        Instance.Initialize();
    }

    /// <summary>Signs in; a player already signed in gets no callback, so callers ask <see cref="IsAuthenticated"/> first.</summary>
    public static void Authenticate(Action<bool> callback)
    {
        if (IsAuthenticated)
        {
            Log.Error("[SocialPlatform]:[Authenticate] Already Authenticated");
            return;
        }
        var request = Instance.CreateAuthenticateRequest();
        request.Success += () => callback(true);
        request.Error += () => callback(false);
        request.Send();
    }

    public static void ShowAchievements()
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            return;
        }
        Instance.ShowAchievements();
    }

    public static void UnlockAchievement(string achievementID, Action<string, bool> callback)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            callback(achievementID, false);
            return;
        }
        var request = Instance.CreateUnlockAchievementRequest();
        request.Success += () => callback(achievementID, true);
        request.Error += () => callback(achievementID, false);
        request.Send(_isNativeAchievement, achievementID);
    }

    public static void IncrementAchievement(string achievementID, int deltaStep, float progress, Action<string, bool> callback)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            callback(achievementID, false);
            return;
        }
        var request = Instance.CreateIncrementAchievementRequest();
        request.Success += () => callback(achievementID, true);
        request.Error += () => callback(achievementID, false);
        request.Send(_isNativeAchievement, achievementID, deltaStep, progress);
    }

    public static void LoadAchievements(Action<IReadOnlyList<GameAchievement>?> callback)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            callback(null);
            return;
        }
        var request = Instance.CreateLoadAchievementsRequest();
        request.Success += list => callback(list);
        request.Error += () => callback(null);
        request.Get();
    }

    public static void ResetAllAchievementsRequest(Action<bool> callback)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            callback(false);
            return;
        }
        var request = Instance.CreateResetAllAchievementsRequest();
        request.Success += () => callback(true);
        request.Error += () => callback(false);
        request.Send();
    }

    /// <summary>Uploads a saved game; the caller watches <see cref="SaveInProgress"/>.</summary>
    public static void Save(string fileName, byte[] data)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            SaveInProgress = false;
            return;
        }
        SaveInProgress = true;
        var request = Instance.CreateSaveDataRequest();
        request.Success += () => SaveInProgress = false;
        request.Error += () => SaveInProgress = false;
        request.Send(fileName, data);
    }

    /// <summary>Downloads a saved game; a failure or an empty one calls back with no bytes.</summary>
    public static void Load(string fileName, Action<string, byte[]?> callback)
    {
        if (!IsAuthenticated)
        {
            Log.Error(NotAuthenticated);
            callback(fileName, null);
            return;
        }
        var request = Instance.CreateLoadDataRequest();
        request.Success += (_, bytes) =>
        {
            Log.Info($"[SocialPlatform] OnLoadDataSuccess fileName {fileName} data: {bytes.Length}");
            callback(fileName, bytes);
        };
        request.Error += () =>
        {
            Log.Info("[SocialPlatform] OnLoadDataError fileName " + fileName);
            callback(fileName, null);
        };
        request.Get(fileName);
    }

    /// <summary>Forgets the platform of this run, so the next use makes a new one from the factory.</summary>
    public static void Reset() => States.Reset();

    private sealed class State
    {
        public ISocialPlatform? Instance;
        public bool SaveInProgress;
    }
}
