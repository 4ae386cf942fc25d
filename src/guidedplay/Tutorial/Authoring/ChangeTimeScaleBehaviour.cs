using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Changes the clock's speed, for a while or for good, and may move it to a tick.</summary>
public sealed class ChangeTimeScaleBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public float value { get; set; }

    public bool resetOnStepFinished { get; set; }

    public bool resetAfterSeconds { get; set; }

    public float seconds { get; set; }

    public bool setTick { get; set; }

    public int tick { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddChangeTimeScale(value, seconds, resetAfterSeconds, resetOnStepFinished, setTick, tick);
    }
}
