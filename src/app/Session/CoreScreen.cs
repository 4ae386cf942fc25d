namespace Verdance.App.Session;

/// <summary>The windows of a session that the session's own steering names; every other window is <see cref="Other"/>.</summary>
public enum CoreScreen
{
    None,
    StartRegion,
    Game,
    Settings,
    Win,
    GameOver,
    CardsReward,
    RankProgress,
    RateUs,
    NoInternetConnection,
    Reward,
    ScenarioEvent,
    EcoEvent,
    InitiativeEvent,
    NaturalDisasterNotification,
    Other,
}
