namespace Verdance.Tools.Play;

/// <summary>Picks a headquarter, closes whatever asks for an answer, and otherwise watches.</summary>
public sealed class IdlePlayer(SessionView view, Random random) : Player(view, random)
{
    protected override void Play()
    {
    }
}
