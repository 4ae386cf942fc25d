using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.Platform.Meta;

/// <summary>
/// Puts the long-lived outside-service objects into the application at start-up, and records that the player has answered
/// the data-processing question.
/// </summary>
public sealed class MetaService(ExternalServicesSettings _settings, AppSessionData _appSessionData) : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<GameObject, GameObject> instances = [];

    public void Initialize()
    {
        Create(_settings.AnalyticsInitializer, DontDestroy: true, bindLifecycleToDataProcessing: false);
        Create(_settings.SocialPlatform, DontDestroy: true, bindLifecycleToDataProcessing: false);
        // Any change after the start is an answer, whichever way it goes.
        _appSessionData.IsUserDataProcessingEnabled.PreventEmissionOnSubscription()
            .Subscribe(_ => _appSessionData.IsPrivacyConcented.Value = true).AddTo(disposables);
    }

    public void Dispose() => disposables.Dispose();

    /// <summary>
    /// Places an outside-service object. The content hands each run its own object, so the object itself is placed; with
    /// <paramref name="DontDestroy"/> it outlives scene loads.
    /// </summary>
    public GameObject? Create(GameObject? template, bool DontDestroy, bool bindLifecycleToDataProcessing)
    {
        if (template is null)
            return null;
        if (DontDestroy)
            GameObject.DontDestroyOnLoad(template);
        if (bindLifecycleToDataProcessing)
            instances[template] = template;
        return template;
    }
}
