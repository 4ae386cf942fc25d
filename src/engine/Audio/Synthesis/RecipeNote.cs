namespace Verdance.Engine.Synthesis;

/// <summary>One step of a part: the notes sounding together (none for a rest), when it starts and how long it is held, in seconds.</summary>
public sealed record RecipeNote(double Start, double Length, IReadOnlyList<double> Pitches);
