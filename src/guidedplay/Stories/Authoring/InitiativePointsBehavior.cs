/*
 * Writes the authored points onto the action's entity at conversion; ApplyEffectsSystem later adds
 * them to the owner's, so a negative value takes points away.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The action gives (or takes) initiative points.</summary>
public sealed class InitiativePointsBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public int _points { get; set; }

    public int Points => _points;

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).AddInitiativePoints(_points, 0f);
    }
}
