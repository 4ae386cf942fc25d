using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>Eco points for a region; carried for the windows, no rule applies them.</summary>
public sealed class AddEcoPointsToRegionBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public int _value { get; set; }

    public RegionBaseSettings? _region { get; set; }

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        var e = (GameEntity)entity;
        e.AddEcoPoints(_value);
        e.AddRegionName(_region?.RegionName);
    }
}
