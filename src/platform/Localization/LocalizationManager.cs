using R3;
using Verdance.Engine;
using Verdance.Platform.Services;

namespace Verdance.Platform.Localization;

/// <summary>
/// The table of translations and the current language, kept for the whole run and shared by every scene. A key missing in
/// the current language falls back to the default language, and then to "Wrong Key".
/// </summary>
public static class LocalizationManager
{
    public const string WrongKey = "Wrong Key";

    private static readonly PerRuntime<State> States = new(() => new State());

    private static Func<LocalizationData> processTable = LocalizationData.LoadDefault;

    /// <summary>
    /// Where the table comes from; by default the game's content. Set inside a runtime it serves that game alone, so that
    /// games sharing a process each read their own texts; set outside one, it serves every game that names none.
    /// </summary>
    public static Func<LocalizationData> LoadTable
    {
        get => S.LoadTable ?? processTable;
        set
        {
            if (Runtime.CurrentOrNull is null)
                processTable = value;
            else
                S.LoadTable = value;
        }
    }

    private static State S => States.Value;

    public static event Action LocalizationChanged
    {
        add => S.Changed += value;
        remove => S.Changed -= value;
    }

    public static IReadOnlyList<GameObject> localizedObjects => S.Objects;

    public static ReactiveProperty<GameObject?> lastAddedlocalizedObject => S.LastAdded;

    /// <summary>The offered languages, system language to language name, in the order they are offered.</summary>
    public static List<KeyValuePair<string, string>> availableLanguages => S.Available;

    public static Dictionary<string, Dictionary<string, string>> Dictionary => S.Dictionary;

    public static string defaultLanguage
    {
        get => S.DefaultLanguage;
        set => S.DefaultLanguage = value;
    }

    public static string CurrentLanguage
    {
        get => S.Current;
        set
        {
            var state = S;
            state.Current = state.Available.Any(pair => pair.Value == value) ? value : state.DefaultLanguage;
            state.Changed?.Invoke();
        }
    }

    public static void Read()
    {
        var state = S;
        if (state.Dictionary.Count > 0)
            return;
        foreach (var language in LoadTable().translations)
        {
            if (state.Dictionary.ContainsKey(language._language))
                throw new InvalidOperationException("Localization: the language " + language._language + " is in the table twice");
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var pair in language._keyValuePairs)
            {
                if (!texts.TryAdd(pair._key, pair._value))
                    throw new InvalidOperationException($"Localization: the key {pair._key} is in {language._language} twice");
            }
            state.Dictionary[language._language] = texts;
        }
        SetDefaultLanguage();
    }

    public static void SetDefaultLanguage() => CurrentLanguage = defaultLanguage;

    public static void SetNextLanguage(int offset)
    {
        var names = S.Available.Select(pair => pair.Value).ToList();
        if (names.Count == 0)
            return;
        var i = names.IndexOf(CurrentLanguage);
        var index = (names.Count + offset + i) % names.Count;
        CurrentLanguage = names[index < 0 ? index + names.Count : index];
    }

    public static void RegisterLocalizedObject(GameObject localized)
    {
        S.LastAdded.Value = localized;
        S.Objects.Add(localized);
    }

    public static void RemoveLocalizedObject(GameObject localized) => S.Objects.Remove(localized);

    public static string Localize(string key)
    {
        var trimmed = key.Trim();
        var text = Localize(trimmed, CurrentLanguage);
        if (string.IsNullOrEmpty(text))
            text = Localize(trimmed, defaultLanguage);
        return string.IsNullOrEmpty(text) ? WrongKey : text;
    }

    public static string? Localize(string key, string language)
    {
        if (Dictionary.Count == 0)
            Read();
        if (!Dictionary.TryGetValue(language, out var texts))
            throw new KeyNotFoundException("Language not found: " + language);
        return texts.GetValueOrDefault(key);
    }

    /// <summary>Drops every listener and registered object; the object registered last stays known.</summary>
    public static void ClearAllSubscriptions()
    {
        S.Changed = null;
        S.Objects.Clear();
    }

    private sealed class State
    {
        public Action? Changed;
        public readonly List<GameObject> Objects = [];
        public readonly ReactiveProperty<GameObject?> LastAdded = new(null);
        public readonly List<KeyValuePair<string, string>> Available = [];
        public readonly Dictionary<string, Dictionary<string, string>> Dictionary = new(StringComparer.Ordinal);
        public string DefaultLanguage = "English";
        public string Current = "English";
        public Func<LocalizationData>? LoadTable;
    }
}
