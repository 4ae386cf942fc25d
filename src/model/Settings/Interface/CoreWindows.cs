using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The templates of the core scene's windows, one per window.</summary>
public sealed class CoreWindows : SettingsAsset
{
    /// <summary>Template of the Core window.</summary>
    public GameObject Core { get; set; } = null!;

    /// <summary>Template of the EcoEvent window.</summary>
    public GameObject EcoEvent { get; set; } = null!;

    /// <summary>Template of the InitiativeEvent window.</summary>
    public GameObject InitiativeEvent { get; set; } = null!;

    /// <summary>Template of the EcoProjects window.</summary>
    public GameObject EcoProjects { get; set; } = null!;

    /// <summary>Template of the Settings window.</summary>
    public GameObject Settings { get; set; } = null!;

    /// <summary>Template of the Win window.</summary>
    public GameObject Win { get; set; } = null!;

    /// <summary>Template of the GameOver window.</summary>
    public GameObject GameOver { get; set; } = null!;

    /// <summary>Template of the Renew window.</summary>
    public GameObject Renew { get; set; } = null!;

    /// <summary>Template of the StartRegion window.</summary>
    public GameObject StartRegion { get; set; } = null!;

    /// <summary>Template of the RegionStatistic window.</summary>
    public GameObject RegionStatistic { get; set; } = null!;

    /// <summary>Template of the SylvoSupport window.</summary>
    public GameObject SylvoSupport { get; set; } = null!;

    /// <summary>Template of the BrakkaLink window.</summary>
    public GameObject BrakkaLink { get; set; } = null!;

    /// <summary>Template of the RateUs window.</summary>
    public GameObject RateUs { get; set; } = null!;

    /// <summary>Template of the SelectLanguage window.</summary>
    public GameObject SelectLanguage { get; set; } = null!;

    /// <summary>Template of the SuggestExtraPoints window.</summary>
    public GameObject SuggestExtraPoints { get; set; } = null!;

    /// <summary>Template of the EcoIndident window.</summary>
    public GameObject EcoIndident { get; set; } = null!;

    /// <summary>Template of the EcoUnit window.</summary>
    public GameObject EcoUnit { get; set; } = null!;

    /// <summary>Template of the ChainReactionWarning window.</summary>
    public GameObject ChainReactionWarning { get; set; } = null!;

    /// <summary>Template of the KnowledgeBase window.</summary>
    public GameObject KnowledgeBase { get; set; } = null!;

    /// <summary>Template of the LargePendingProjectsQueueWarning window.</summary>
    public GameObject LargePendingProjectsQueueWarning { get; set; } = null!;

    /// <summary>Template of the Reward window.</summary>
    public GameObject Reward { get; set; } = null!;

    /// <summary>Template of the AutoCollection window.</summary>
    public GameObject AutoCollection { get; set; } = null!;

    /// <summary>Template of the ScenarioEvent window.</summary>
    public GameObject ScenarioEvent { get; set; } = null!;

    /// <summary>Template of the ScenarioConsequence window.</summary>
    public GameObject ScenarioConsequence { get; set; } = null!;

    /// <summary>Template of the DifficultyRankProgress window.</summary>
    public GameObject DifficultyRankProgress { get; set; } = null!;

    /// <summary>Template of the NoInternetConnection window.</summary>
    public GameObject NoInternetConnection { get; set; } = null!;

    /// <summary>Template of the CardsRewardWindow window.</summary>
    public GameObject CardsRewardWindow { get; set; } = null!;

    /// <summary>Template of the NaturalDisaster window.</summary>
    public GameObject NaturalDisaster { get; set; } = null!;

    /// <summary>Template of the NaturalDisasterNotification window.</summary>
    public GameObject NaturalDisasterNotification { get; set; } = null!;

    /// <summary>Template of the DiscordLink window.</summary>
    public GameObject DiscordLink { get; set; } = null!;

    /// <summary>Template of the InitiativePacks window.</summary>
    public GameObject InitiativePacks { get; set; } = null!;
}
