namespace Verdance.Model.Saves;

/// <summary>One achievement's progress, saved as it lives: the running list and the player file hold the same objects.</summary>
[Serializable]
public sealed class AchievementData
{
    public string Key = "";

    public bool IsComplete;

    /// <summary>Times the progress was sent to the games services.</summary>
    public int SendCount;

    public List<AchievementSessionData> SessionData = [];

    public AchievementData()
    {
    }

    public AchievementData(string key) => Key = key;

    public AchievementSessionData GetSessionData(int id)
    {
        SessionData ??= [];
        foreach (var data in SessionData)
        {
            if (data.Id == id)
                return data;
        }
        var added = new AchievementSessionData(id);
        SessionData.Add(added);
        return added;
    }

    /// <summary>The last <paramref name="n"/> sessions' records, oldest first.</summary>
    public List<AchievementSessionData> GetLastSessionData(int n)
    {
        var all = SessionData ?? [];
        var take = Math.Clamp(n, 0, all.Count);
        return all.GetRange(all.Count - take, take);
    }

    public int GetLastSessionDataCount(int n) => GetLastSessionData(n).Sum(data => data.Count);

    /// <summary>Different actions done over the last sessions; an action done in two of them counts once.</summary>
    public int GetLastSessionDataActions(int n) =>
        GetLastSessionData(n).SelectMany(data => data.Actions ?? []).Distinct(StringComparer.Ordinal).Count();
}
