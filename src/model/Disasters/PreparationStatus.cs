namespace Verdance.Model.Disasters;

/// <summary>
/// The player's preparation for a natural disaster. The number is also the last part of the disaster text keys and
/// picks the decision hint and its colour tag, so the values must not change.
/// </summary>
public enum PreparationStatus
{
    Ignored = 0,
    PartialPrepare = 1,
    FullPrepare = 2,
    /// <summary>No choice made yet; preparing applies nothing for it.</summary>
    None = 3,
}
