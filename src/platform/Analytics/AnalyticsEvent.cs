/*
 * Shapes the gameplay reports that AnalyticsSystem asks for: each method builds named parameters
 * and passes them to AnalyticsService, which drops them while data processing is not allowed. The
 * log line is written even then. AdsShown differs: it is static and only returns an event, which
 * MediationAdsService pushes on the ads stream a frame later.
 */
using KiroEcs;
using Verdance.Engine;

namespace Verdance.Platform.Analytics;

/// <summary>The gameplay events of a session; each writes its log line, then sends.</summary>
public sealed class AnalyticsEvent(AnalyticsService analytics)
{
    public void Tutorial(string name)
    {
        Log.Info("AnalyticsSystem Tutorial step:" + name);
        analytics.TrackEvent("Tutorial", AnalyticsService.EventParams("Step", name));
    }

    public void ProjectUp(string id, EcoProjectPageDirections section)
    {
        Log.Info($"AnalyticsSystem ProjectUp id:{id} section:{section}");
        analytics.TrackEvent("Project_Up", AnalyticsService.EventParams("ID", id).And("Section", section.ToString()));
    }

    public void LevelStart(string state, string scenario, int difficulty, int leafBalance)
    {
        // A title such as "ScenarioTitles.Forest" is reported as "Forest"; one without the prefix
        // stays as it is.
        scenario = scenario.Replace("ScenarioTitles.", "", StringComparison.Ordinal);
        Log.Info($"AnalyticsSystem LevelStart state:{state} scenario:{scenario} difficulty:{difficulty} leafBalance:{leafBalance}");
        // The numbers stay integers in the dictionary, so ConvertToParameter sends them as
        // integers and not as text.
        analytics.TrackEvent("Level_Start", AnalyticsService.EventParams("State", state).And("Scenario", scenario)
            .And("Difficulty", difficulty).And("LeafBalance", leafBalance));
    }

    public void LevelEnd(string state, int leafBalance)
    {
        Log.Info($"AnalyticsSystem LevelEnd state:{state} leafBalance:{leafBalance}");
        analytics.TrackEvent("Level_End", AnalyticsService.EventParams("State", state).And("LeafBalance", leafBalance));
    }

    public void BosterUsed(int pointsBalance)
    {
        Log.Info($"AnalyticsSystem BosterUsed pointsBalance:{pointsBalance}");
        analytics.TrackEvent("Boster_Used", AnalyticsService.EventParams("PointsBalance", pointsBalance));
    }

    /// <summary>The "Ads_Shown" event of an advert's state, with the placement as the reports name it.</summary>
    public static AdEvent AdsShown(bool isRewarded, string placement, string state)
    {
        var type = isRewarded ? "Rewarded" : "Interstitial";
        // The cases must match the AdPlacement texts exactly. "EcoLootbox" is reported as
        // "RewardChest", while an unlisted placement such as "Disaster" keeps its own name.
        var reported = placement switch
        {
            "EcoProjectsWindowLeaving" => "ButtonClick",
            "ExtraPointsAtStart" => "StartPoints",
            "EcoLootbox" => "RewardChest",
            "AutoCollection" => "AutoCollect",
            "GetFreeInitiativePacks" => "BoosterRV",
            _ => placement,
        };
        Log.Info("AnalyticsSystem AdsShown type:" + type + " placement:" + reported + " state:" + state);
        return new AdEvent("Ads_Shown").AddParameter("Type", type).AddParameter("Placement", reported).AddParameter("State", state);
    }
}
