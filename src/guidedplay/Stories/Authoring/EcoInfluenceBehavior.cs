using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The action gives (or takes) eco points of one element.</summary>
public sealed class EcoInfluenceBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public EcoInfluence _influence { get; set; }

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        ((GameEntity)entity).AddEcoInfluenceData(_influence);
    }
}
