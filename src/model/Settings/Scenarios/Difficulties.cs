namespace Verdance.Model.Settings;

/// <summary>Difficulty of a session. Saves store the number; a win at difficulty d is worth rank d + 1.</summary>
public enum Difficulties
{
    None = -1,
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Impossible = 3,
}
