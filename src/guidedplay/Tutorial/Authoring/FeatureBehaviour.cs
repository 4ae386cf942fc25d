/*
 * Carries features, what to do with them and when onto the step's entity while the chain is built.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Features;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Switches game features at step start, step end or both.</summary>
public sealed class FeatureBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public FeatureBase[] features { get; set; } = [];

    public ActionTypes action { get; set; }

    public StepExecuteTypes execution { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // One action and one timing cover the whole list, which is wrapped in a KiroList for the
        // entity.
        t.AddFeature(new KiroList<FeatureBase>(features), action, execution);
    }
}
