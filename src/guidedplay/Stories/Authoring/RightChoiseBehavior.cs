using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The action is the right choice of its event.</summary>
public sealed class RightChoiseBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).IsRightChoise = true;
    }
}
