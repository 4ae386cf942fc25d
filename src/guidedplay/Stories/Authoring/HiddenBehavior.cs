using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The action's effects are not shown before it is chosen.</summary>
public sealed class HiddenBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).IsHidden = true;
    }
}
