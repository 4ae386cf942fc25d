using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>The running progress of one scenario.</summary>
public sealed class ScenarioData(ScenarioSettings settings, int difficultyRank, bool isUnlocked, bool isTutorialPassed)
{
    public ScenarioSettings Settings = settings;

    /// <summary>0 to 3.</summary>
    public int DifficultyRank = difficultyRank;

    /// <summary>The rank before the last win; not saved.</summary>
    public int PrevDifficultyRank;

    public bool IsUnlocked = isUnlocked;

    public bool IsTutorialPassed = isTutorialPassed;
}
