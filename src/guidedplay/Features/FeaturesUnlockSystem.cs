using KiroEcs;
using R3;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Features;

/// <summary>
/// Which parts of the game a session has: what the scenarios before this one introduced stays on for good, and this
/// scenario's own features are on exactly while its tutorial is off. Features are matched by class.
/// </summary>
public sealed class FeaturesUnlockSystem(
    CoreFeatures coreFeatures,
    IReadOnlyList<FeatureBase> features,
    CoreData coreData,
    ScenarioFlowSettings scenarioFlowSettings) : SystemEcs, Iinitializable, IStop
{
    private IDisposable? disposable;

    public void Initialize()
    {
        foreach (var scenario in scenarioFlowSettings.Scenarios)
        {
            if (ReferenceEquals(scenario.Features, coreFeatures))
                break;
            foreach (var feature in scenario.Features?.Values ?? [])
            {
                if (GetCoreFeature(feature) is null)
                    SetFeatureEnabled(feature, true);
            }
        }

        disposable = coreData.state.isTutorialEnabled.Subscribe(tutorial =>
        {
            foreach (var feature in coreFeatures.Values)
                SetFeatureEnabled(feature, !tutorial);
        });
    }

    public void Stop() => disposable?.Dispose();

    /// <summary>The session's switch of the feature's class, if some scenario lists that class.</summary>
    public FeatureBase? GetFeature(FeatureBase feature) => features.FirstOrDefault(f => f.GetType() == feature.GetType());

    /// <summary>This scenario's asset of the feature's class, if it lists one.</summary>
    public FeatureBase? GetCoreFeature(FeatureBase feature) => coreFeatures.Values.FirstOrDefault(f => f.GetType() == feature.GetType());

    public void SetFeatureEnabled(FeatureBase feature, bool value)
    {
        var bound = GetFeature(feature) ?? throw new InvalidOperationException($"Feature {feature.GetType().Name} not found!");
        bound.Enabled.Value = value;
    }
}
