using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The event ends its line of the story.</summary>
public sealed class FinalEventBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).IsFinalEvent = true;
    }
}
