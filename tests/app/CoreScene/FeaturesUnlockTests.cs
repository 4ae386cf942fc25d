/*
 * Checks how FeaturesUnlockSystem sets the Enabled flag of the session's features from the
 * scenario's place in the flow and the saved tutorial flag. Initialize sets the flags and starts
 * following the tutorial flag, and Stop ends that.
 */
using Verdance.GuidedPlay.Features;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.Tests.CoreScene;

public class FeaturesUnlockTests
{
    // Scenarios A, B, C in that order; the session plays B.
    private static readonly CoreFeatures A = new() { Values = [new LoyaltyFeature(), new EcoEventFeature()] };
    /// <summary>
    /// EcoEventFeature is in A too, so the test also shows that the session's own scenario wins
    /// over an earlier one.
    /// </summary>
    private static readonly CoreFeatures B = new() { Values = [new EcoEventFeature()] };
    private static readonly CoreFeatures C = new() { Values = [new NaturalDisastersFeature()] };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Earlier_scenarios_features_stay_on_the_own_follow_the_tutorial_and_later_ones_stay_off(bool tutorial)
    {
        var flow = new ScenarioFlowSettings { Scenarios = [new() { Features = A }, new() { Features = B }, new() { Features = C }] };
        var (loyalty, events, disasters) = (new LoyaltyFeature(), new EcoEventFeature(), new NaturalDisastersFeature());
        var coreData = new CoreData();
        coreData.state.isTutorialEnabled.Value = tutorial;
        var system = new FeaturesUnlockSystem(B, [loyalty, events, disasters], coreData, flow);

        system.Initialize();
        Assert.Equal((true, !tutorial, false), (loyalty.Enabled.Value, events.Enabled.Value, disasters.Enabled.Value));

        // No call to the system here: the change of the flag alone has to switch the feature on.
        coreData.state.isTutorialEnabled.Value = false;
        Assert.Equal((true, true, false), (loyalty.Enabled.Value, events.Enabled.Value, disasters.Enabled.Value));

        // After Stop the tutorial flag no longer reaches the feature, which keeps its last value.
        system.Stop();
        coreData.state.isTutorialEnabled.Value = true;
        Assert.True(events.Enabled.Value);
    }
}
