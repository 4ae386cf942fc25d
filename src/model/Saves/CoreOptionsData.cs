using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>The options of the next session, chosen in the lobby.</summary>
public sealed class CoreOptionsData
{
    public Difficulties Difficulty;

    public bool IsTutorialEnabled;

    public ScenarioData Scenario = null!;

    /// <summary>Raised when the options are applied; the difficulty handler copies the chosen level into the settings then.</summary>
    public event Action? OnApplyed;

    public void Apply() => OnApplyed?.Invoke();
}
