using Verdance.Model.Settings;
using Verdance.Platform.Localization;

namespace Verdance.UI.Lobby.Scenarios;

/// <summary>
/// A scenario's name is its id and, where the table has it, also the key of its title; otherwise the title sits under
/// "Scenarios.{name}.Title", beside its description.
/// </summary>
public static class ScenarioTexts
{
    public static string TitleKey(ScenarioSettings settings) =>
        LocalizationManager.Localize(settings.Name) == LocalizationManager.WrongKey ? "Scenarios." + settings.Name + ".Title" : settings.Name;
}
