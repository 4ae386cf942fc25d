using Verdance.Platform.Localization;
using Verdance.Simulation.Screens;

namespace Verdance.App.Composition;

/// <summary>The rules' texts in the player's language, from the localization service.</summary>
public sealed class ServiceLocalizer(LocalizationService localization) : ILocalizer
{
    public string Localize(string key) => localization.Localize(key);
}
