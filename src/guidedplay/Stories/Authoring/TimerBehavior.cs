using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>A timer of real seconds that starts when the story is built.</summary>
public sealed class TimerBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public float _duration { get; set; }

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).AddTimer(_duration);
    }
}
