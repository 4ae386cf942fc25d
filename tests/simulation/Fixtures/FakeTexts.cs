using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>Texts from a table; a key the table lacks reads as itself, so a test can see which key a rule asked for.</summary>
public sealed class FakeTexts(IReadOnlyDictionary<string, string>? texts = null) : ILocalizer
{
    public string Localize(string key) => texts is not null && texts.TryGetValue(key, out var text) ? text : key;
}
