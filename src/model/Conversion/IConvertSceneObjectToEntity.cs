using KiroEcs;

namespace Verdance.Model.Conversion;

/// <summary>An authoring behaviour that fills its object's entity; it reaches other objects' entities through the conversion.</summary>
public interface IConvertSceneObjectToEntity
{
    void Convert(Entity entity, SceneObjectConversion conversion);
}
