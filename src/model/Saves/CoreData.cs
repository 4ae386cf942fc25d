namespace Verdance.Model.Saves;

/// <summary>One game session as kept in "CoreData.json" and in the backup.</summary>
public sealed class CoreData
{
    /// <summary>Moment of the last write to the session file, in the form of <see cref="Saves.SaveTime"/>; 0 when never written.</summary>
    public long SaveTime;

    public CoreStateData state = new();
}
