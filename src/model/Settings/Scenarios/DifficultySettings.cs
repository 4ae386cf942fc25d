namespace Verdance.Model.Settings;

/// <summary>The difficulty levels of a scenario.</summary>
public sealed class DifficultySettings : SettingsAsset
{
    /// <summary>The highest difficulty rank of a scenario.</summary>
    public const int MaxRank = 3;

    public List<DifficultyLevelData> Levels { get; set; } = [];

    /// <summary>The first level of that difficulty; none when no level has it.</summary>
    public DifficultyLevelData? GetByID(Difficulties difficulty) => Levels.FirstOrDefault(level => level.Difficulty == difficulty);

    public int GetCount() => Levels.Count;

    /// <summary>The rank all levels together are worth.</summary>
    public int GetRank() => Levels.Sum(level => (int)level.Difficulty + 1);

    /// <summary>The rank a win at that difficulty is worth.</summary>
    public static int GetRank(Difficulties difficulty) => (int)difficulty + 1;
}
