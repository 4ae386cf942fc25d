namespace Verdance.Model.Saves;

/// <summary>How a session stands: still being played, lost, or won. Saves store the number.</summary>
public enum CoreStates
{
    Playing = 0,
    Lose = 1,
    Won = 2,
}
