/*
 * Keeps labels paired with their localization keys and rewrites them on each language change.
 * Pairs added before Construct wait in the list until its Apply translates them. Pairs added later
 * are translated at once by Add.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;

namespace Verdance.UI.Texts;

/// <summary>The fixed texts of a template by their keys, kept in the player's language.</summary>
public sealed class LocalizedKeys : Behaviour
{
    private readonly List<(TextBlock Text, string Key)> texts = [];
    private IDisposable? changes;
    private LocalizationService? localization;

    public LocalizedKeys Add(TextBlock text, string key)
    {
        texts.Add((text, key));
        if (localization is not null)
            text.Text = localization.Localize(key);
        return this;
    }

    [Inject]
    public void Construct(LocalizationService localization)
    {
        this.localization = localization;
        // If Construct runs again, the earlier subscription has to go first, or each change would
        // apply the texts twice.
        changes?.Dispose();
        changes = localization.LocalizationChange.Subscribe(_ => Apply());
        Apply();
    }

    public void Apply()
    {
        if (localization is null)
            return;
        foreach (var (text, key) in texts)
            text.Text = localization.Localize(key);
    }

    protected override void OnRelease() => changes?.Dispose();
}
