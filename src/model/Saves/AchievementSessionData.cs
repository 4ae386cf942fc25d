namespace Verdance.Model.Saves;

/// <summary>An achievement's counters within one game session.</summary>
[Serializable]
public sealed class AchievementSessionData
{
    /// <summary>The game session the counters belong to.</summary>
    public int Id;

    public int Count;

    public List<string> Actions = [];

    public AchievementSessionData()
    {
    }

    public AchievementSessionData(int id) => Id = id;
}
