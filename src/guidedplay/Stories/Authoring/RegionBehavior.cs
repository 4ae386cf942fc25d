/*
 * Puts the chosen region's name on the action's entity; with no region set the name is null, which
 * ApplyEffectsSystem treats as all regions.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>Restricts the action's loyalty and influence to one region.</summary>
public sealed class RegionBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public RegionBaseSettings? _region { get; set; }

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).AddRegionName(_region?.RegionName);
    }
}
