/*
 * Writes the authored value onto the action's entity as a signed change, which ApplyEffectsSystem
 * adds to each region the action reaches.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The action gives (or takes) loyalty, 0–100 scale.</summary>
public sealed class LoyaltyBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public int _value { get; set; }

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).AddLoyalty(_value);
    }
}
