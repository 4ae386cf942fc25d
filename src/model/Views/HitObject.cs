namespace Verdance.Model.Views;

/// <summary>One side of a contact: the ID of a <c>Game</c> entity.</summary>
public record struct HitObject(int ID);
