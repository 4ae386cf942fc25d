namespace Verdance.Toolkit;

/// <summary>The lobby's requests to start playing, bound in the lobby's container.</summary>
public sealed class LobbySignals
{
    public Signal NewGameReqested { get; } = new();

    public Signal ContinueRequested { get; } = new();

    public Signal TutorialRequested { get; } = new();
}
