/*
 * Works on the static LocalizationManager, which holds the current language, the offered languages
 * and the registered objects, so this state is shared with the components that use the manager
 * directly. Initialize has to run first: it rebuilds the offered languages from the font nodes,
 * settles the current one and only then subscribes. From then on OnRegistered translates an object
 * as it registers, and UpdateLocalizedObjects goes over the registered ones when the language
 * changes. Dispose ends both subscriptions.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.Platform.Localization;

/// <summary>
/// The game's door to its texts: picks the language at start-up (the saved choice, else the device's language when offered,
/// else the default), translates keys, and re-translates registered texts when the language changes.
/// </summary>
public sealed class LocalizationService(AppSessionData appSessionData, LocalizationSettings localizationSettings) : IInitializable, IDisposable
{
    private CompositeDisposable disposables = [];

    public string CurrentLanguage => LocalizationManager.CurrentLanguage;

    public IReadOnlyList<string> AvailableLanguages => [.. LocalizationManager.availableLanguages.Select(pair => pair.Value)];

    /// <summary>The language's name after every set of the language.</summary>
    public Observable<string> LocalizationChange { get; private set; } = Observable.Empty<string>();

    public void Initialize()
    {
        // A disposed CompositeDisposable disposes whatever is added to it, so a new one is needed
        // for Initialize to work again after Dispose.
        disposables = [];
        LocalizationManager.defaultLanguage = localizationSettings.DefaultLanguage.languageName;
        LocalizationManager.ClearAllSubscriptions();
        LocalizationManager.Read();

        var available = LocalizationManager.availableLanguages;
        // The list is static and may hold entries from an earlier Initialize; left in, they would
        // trip the duplicate check below.
        available.Clear();
        foreach (var node in localizationSettings.FontNodes)
        {
            if (available.Any(pair => pair.Key == node.language))
                throw new InvalidOperationException("Localization: two languages are offered for " + node.language);
            available.Add(new(node.language, node.languageName));
        }

        if (string.IsNullOrEmpty(appSessionData.Language.Value))
        {
            var system = Runtime.Current.Platform.SystemLanguage;
            // With no match the pair is a default one whose Value is null, which sends the choice
            // to the default language.
            var offered = available.FirstOrDefault(pair => pair.Key == system);
            if (offered.Value is not null)
                LocalizationManager.CurrentLanguage = offered.Value;
            else
                LocalizationManager.SetDefaultLanguage();
        }
        else
        {
            LocalizationManager.CurrentLanguage = appSessionData.Language.Value;
        }

        // EveryValueChanged first emits the value it finds, and Pairwise holds that back until a
        // second one comes. Subscribing after the choice above therefore starts no pass; a later
        // switch from "A" to "B" gives the single pair (A, B).
        Observable.EveryValueChanged(this, _ => LocalizationManager.CurrentLanguage).Pairwise()
            .Subscribe(pair => UpdateLocalizedObjects(pair.Previous, pair.Current)).AddTo(disposables);
        LocalizationManager.lastAddedlocalizedObject.Subscribe(OnRegistered).AddTo(disposables);
        Log.Info("Set loclizationChange observable");
        // Each subscriber gets its own handler on the static event, removed when its subscription
        // is disposed. A subscriber that took the property before this point holds the empty
        // observable and hears nothing.
        LocalizationChange = Observable.Create<string>(observer =>
        {
            void Emit() => observer.OnNext(LocalizationManager.CurrentLanguage);
            LocalizationManager.LocalizationChanged += Emit;
            return Disposable.Create(() => LocalizationManager.LocalizationChanged -= Emit);
        });
    }

    public void Dispose()
    {
        LocalizationManager.ClearAllSubscriptions();
        disposables.Dispose();
    }

    public string Localize(string key) => LocalizationManager.Localize(key);

    /// <summary>
    /// Translates once: the text is not registered here, so a later language change does not reach
    /// it through this call.
    /// </summary>
    public void LocalizeText(TextBlock text, string key)
    {
        text.Text = Localize(key);
        text.Font = GetFontAsset();
    }

    public void UpdateFontAsset(TextBlock text) => text.Font = GetFontAsset();

    public Font GetFontAsset() => localizationSettings.GetFontAsset(CurrentLanguage);

    /// <summary>
    /// Only sets the name; registered texts follow when the subscription made in Initialize notices
    /// the change.
    /// </summary>
    public void SetLocalization(string name) => LocalizationManager.CurrentLanguage = name;

    public void SetNextLanguage(int offset) => LocalizationManager.SetNextLanguage(offset);

    public void LocalizationChanged(Action handler) => LocalizationManager.LocalizationChanged += handler;

    /// <summary>
    /// Ignores null and objects lacking either component. Failures are logged here, so one bad key
    /// does not throw into the code that registers the object.
    /// </summary>
    private void OnRegistered(GameObject? localized)
    {
        if (localized?.GetComponent<TextBlock>() is not { } text || localized.GetComponent<LocalizedText>() is not { } key)
            return;
        try
        {
            text.Text = LocalizationManager.Localize(key.LocalizationKey);
            text.Font = GetFontAsset();
        }
        catch (Exception e)
        {
            Log.Error("Localization: " + e.Message);
        }
    }

    // One failing object ends the pass; the others keep their old text until the next change.
    private void UpdateLocalizedObjects(string previous, string current)
    {
        // Languages drawn in one face leave each text's face as it is.
        var font = localizationSettings.AreSharingSameAsset(previous, current) ? null : localizationSettings.GetFontAsset(current);
        try
        {
            // Loops over a copy, so an object registered or removed during the pass cannot break
            // the enumeration.
            foreach (var localized in LocalizationManager.localizedObjects.ToArray())
            {
                if (localized.GetComponent<TextBlock>() is not { } text || localized.GetComponent<LocalizedText>() is not { } key)
                    continue;
                text.Text = LocalizationManager.Localize(key.LocalizationKey);
                if (font is not null)
                    text.Font = font;
            }
        }
        catch (Exception e)
        {
            Log.Error("Localization: " + e.Message);
        }
    }
}
