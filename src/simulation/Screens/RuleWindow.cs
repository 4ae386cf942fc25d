namespace Verdance.Simulation.Screens;

/// <summary>The windows that the rules open by themselves, each about one entity.</summary>
public enum RuleWindow
{
    /// <summary>The wildlife charity pays for an approved initiative event; about the event.</summary>
    SylvoSupport,

    /// <summary>The outcome of a disaster that has struck; about the disaster.</summary>
    NaturalDisasterResult,

    /// <summary>A region has lost all its eco points and the chain reaction counts it collapsed; about the region.</summary>
    ChainReactionWarning,

    /// <summary>The decision on an initiative event; about the event.</summary>
    InitiativeEvent,
}
