namespace Verdance.Tools.Play;

/// <summary>Makes the player of a kind for one session.</summary>
public static class Players
{
    public static Player Create(PlayerKind kind, SessionView view, Random random) => kind switch
    {
        PlayerKind.Idle => new IdlePlayer(view, random),
        PlayerKind.Casual => new CasualPlayer(view, random),
        PlayerKind.Expert => new ExpertPlayer(view, random),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
